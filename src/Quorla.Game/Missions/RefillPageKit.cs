namespace Quorla.Game.Missions;

/// <summary>The row of buttons along the bottom of the daily and the weekly page.</summary>
internal static class RefillPageKit
{
    private const float Height = 84;

    /// <summary>The row, with the start button at its right end.</summary>
    public static DisplayObject BottomBar(DisplayObject page, Action onStart)
    {
        var bar = Kit.Node(page, "BottomBar", (0, Theme.Edges.Bottom + (Height / 2))).EntersFrom(Edge.Bottom, delay: 0.1f, distance: 60);
        Kit.PrimaryButton(bar, Captions.Start, (Theme.Edges.Right - 145, 0), onStart, icon: "Play").Object.Named("Challenge");
        return bar;
    }

    public static DrawBox DrawButton(DisplayObject bar, Action<UIButton> onClick) =>
        MissionKit.DrawButton(bar, (Theme.Edges.Left + 160, 0), onClick);

    public static AdOffer VideoButton(DisplayObject bar, AdOffer offer, Action onClick) =>
        MissionKit.AdButton(bar, offer, MissionCaptions.OneMoreTry, (Theme.Edges.Left + 475, 0), onClick);
}
