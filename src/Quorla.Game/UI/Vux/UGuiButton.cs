namespace Vux.UI;

/// <summary>The older twin of <see cref="Quorla.Game.UI.UGuiButton"/>: the same events, other motions.</summary>
public sealed class UGuiButton : Quorla.Game.UI.UGuiButton
{
    private protected override ButtonManner Manner { get; } = new() { IsOlder = true };
}
