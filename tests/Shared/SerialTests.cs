// The engine and the game keep their state in statics, so the tests of one assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
