namespace Quorla.Game.UI;

/// <summary>Gives a click its sound, unless what the click did answered with a sound of its own in the same frame.</summary>
internal static class ClickSound
{
    public static void Follow(Action<ComSEPlayer> play)
    {
        var clickedInFrame = Clock.FrameCount;

        // Not a routine: by then the click may have hidden or destroyed the button.
        Background.Post(() =>
        {
            if (ComSEPlayer.Instance is var sounds && sounds.LastPlayedInFrame < clickedInFrame)
            {
                play(sounds);
            }
        });
    }
}
