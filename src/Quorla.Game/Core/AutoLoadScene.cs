/*
 * Passes scene changes to the stage and quitting to the device host, keeping no state itself.
 */
namespace Quorla.Game.Core;

/// <summary>Scene changes to bind buttons to.</summary>
public sealed class AutoLoadScene : Component
{
    public void LoadScene(string nextScene) => Stage.Load(nextScene);

    public void LoadScene(int buildIndex) => Stage.Load(buildIndex);

    /// <summary>
    /// With scene index 2 current, this loads 3.
    /// </summary>
    public void LoadNextScene() => Stage.Load(Stage.SceneIndex + 1);

    public void QuitGame() => Device.Host.Quit();
}
