namespace Quorla.Game.UI;

/// <summary>
/// The toast: a dark slip with an amber line, which stands out on paper and on pictures alike and fits itself to its text.
/// </summary>
internal static class UIMessageLayout
{
    [Template("prefab/Com/UIMessage")]
    private static void Build(DisplayObject root)
    {
        root.Order = Layer.Toast;
        var main = Kit.Node(root, "Toast");
        var shield = Kit.Node(main, "Shield", size: (Screen.Area.X, Screen.Area.Y));
        shield.Add<HitArea>();

        var box = Kit.Card(main, default, color: Theme.Night);
        box.Get<HitArea>().Remove();
        box.Children[0].Get<Shape>().Color = Theme.Amber.WithAlpha(0.7f);
        box.Add<Group>();
        box.Motion().ScaleSetMode.EaseType = TweenEaseType.easeOutBack;

        var toast = root.Add(new UIMessage
        {
            MainObj = main,
            Shield = shield,
            Box = box.Motion(),
            MessageText = Kit.Paragraph(box, Theme.Body with { Size = 32 }, (960, 680)),
        });
        shield.Add(new BackListener { Pressed = toast.OnDismiss });
    }
}
