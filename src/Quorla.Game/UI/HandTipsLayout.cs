namespace Quorla.Game.UI;

/// <summary>The pointing hand, above pages and dialogues and below every dialog.</summary>
public static class HandTipsLayout
{
    /// <summary>Where the fingertip is in the picture.</summary>
    private static readonly Vector2 Fingertip = new(63 / 160f, 1 - 7 / 192f);

    [Template("prefab/Com/HandTips")]
    public static void Layout(DisplayObject root)
    {
        root.Order = Layer.Dialog - 1;
        var hand = Kit.Node(root, "Hand").Hidden();
        var picture = Kit.Image(hand, "Art/Hand", (120, 144)).Object.FadesIn(seconds: 0.2f);
        picture.Pivot = Fingertip;
        root.Add(new HandTips { Hand = hand.Motion(), HandSprite = picture.Motion() });
    }
}
