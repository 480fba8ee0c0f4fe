namespace Quorla.Game.UI;

/// <summary>Shows its object's look only while a condition holds, checked every frame.</summary>
public sealed class ShownWhile(Func<bool> condition) : Component
{
    protected override void LateUpdate()
    {
        var shown = condition();
        for (var i = 0; i < Object.Components.Count; i++)
        {
            if (Object.Components[i] is Visual visual)
            {
                visual.Enabled = shown;
            }
        }
    }
}
