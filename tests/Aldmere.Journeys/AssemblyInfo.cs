// Each journey is a whole game with static state: they run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
