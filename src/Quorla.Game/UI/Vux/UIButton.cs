namespace Vux.UI;

/// <summary>The older twin of <see cref="Quorla.Game.UI.UIButton"/>: the same events, other motions.</summary>
public sealed class UIButton : Quorla.Game.UI.UIButton
{
    private protected override ButtonManner Manner { get; } = new() { IsOlder = true, LeavesWhileHidden = false };
}
