namespace Quorla.Game.UI;

/// <summary>The overlay of the ripples. It has no hit area, so it catches none of the touches that it draws.</summary>
public static class TouchPanelLayout
{
    [Template("prefab/Com/TouchPanel")]
    public static void Layout(DisplayObject root)
    {
        root.Order = Layer.Ripples;
        root.Add(new TouchPanel { TouchPrefab = Kit.Image(root, "Art/Ripple", (120, 120)) });
    }
}
