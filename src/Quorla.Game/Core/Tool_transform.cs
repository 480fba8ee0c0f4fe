namespace Quorla.Game.Core;

/// <summary>Steady motion for the play screen: it stands still whenever no song is running.</summary>
public sealed class Tool_transform : Tool_transform_Base
{
    protected override void Update()
    {
        if (!MGData.Pause)
        {
            base.Update();
        }
    }
}
