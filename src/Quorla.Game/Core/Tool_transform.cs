namespace Quorla.Game.Core;

/// <summary>Steady motion that stands still while a song is paused.</summary>
public sealed class Tool_transform : Tool_transform_Base
{
    protected override void Update()
    {
        // PENDING(MGData): if (!MGData.Pause)
        {
            base.Update();
        }
    }
}
