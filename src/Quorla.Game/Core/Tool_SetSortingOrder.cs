namespace Quorla.Game.Core;

/// <summary>Sets the drawing order of what its object draws, when it starts.</summary>
public sealed class Tool_SetSortingOrder : Component
{
    public int RendererSortingOrder { get; set; }

    protected override void OnStart()
    {
        if (Object.Find<Visual>() is not null)
        {
            Object.Order = RendererSortingOrder;
        }
    }
}
