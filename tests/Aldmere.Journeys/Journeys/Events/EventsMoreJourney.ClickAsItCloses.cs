namespace Aldmere.Journeys;

// A click on the town's Events button at the moment the back key closes the centre.
internal static partial class EventsMoreJourney
{
    /// <summary>How far the hero may sway where it stands, in world units, short of a step towards a press.</summary>
    private const float StandingStill = 0.5f;

    /// <summary>How a click comes beside the back key that closes the centre, and whether it opens the centre again.</summary>
    private enum ClickBesideTheKey
    {
        /// <summary>Read in the key's own frame, made over the centre's picture: spent.</summary>
        InTheKeysFrame,

        /// <summary>Made over the centre's last picture and read a frame late, as a busy machine reads it: spent.</summary>
        ReadAFrameLate,

        /// <summary>Made a frame after the key, over the town's picture without the centre: it opens the centre.</summary>
        OverTheTownsPicture,
    }

    /// <summary>
    /// A click on Events as the back key closes the centre goes to what the picture it was made over showed. Made over
    /// a picture that still showed the centre, it was the centre's, and reaches nothing: neither the Events button
    /// nor the town's ground behind it, where the hero would walk to. Made over the town's picture, it opens the
    /// centre again.
    /// </summary>
    private static void ClickEventsAsTheBackKeyCloses(Journey journey)
    {
        foreach (var click in Enum.GetValues<ClickBesideTheKey>())
        {
            Open(journey);
            journey.Until("the first page", () => Centre()?.Popup is EventBaseState).Wait(0.5f);
            var hero = GameUnitManager.Instance.Avatar!.Transform;
            var stood = hero.Position;
            var centresPicture = Time.FrameCount;
            InputFeed.Key(KeyCode.Escape, down: true);
            if (click != ClickBesideTheKey.InTheKeysFrame)
                journey.Step();

            int? madeOver = click == ClickBesideTheKey.ReadAFrameLate ? centresPicture : null;
            InputFeed.MouseButton(Input.LeftButton, down: true, seenFrame: madeOver);
            InputFeed.Key(KeyCode.Escape, down: false);
            InputFeed.MouseButton(Input.LeftButton, down: false);
            journey.Wait(1).Shot($"more-click-as-the-centre-closes-{click}");
            var isOpened = Centre() is not null;
            var walked = Vector3.Distance(stood, hero.Position);
            Assert.True(
                isOpened == (click == ClickBesideTheKey.OverTheTownsPicture),
                $"a click on Events {click} {(isOpened ? "opened" : "did not open")} the centre"
            );
            Assert.True(walked < StandingStill, $"a click on Events {click} walked the hero {walked:0.0} towards it");
            if (isOpened)
                Close(journey);
        }
    }
}
