/*
 * Creates the tutorial page with the scene, then on start sets the background, waits a second and
 * shows the page with EndEvent as its callback. EndEvent waits half a second and loads
 * Main_WordGame's scene.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>A scene that shows the tutorial, seen before or not, and then plays the song that <see cref="MGData"/> names.</summary>
public sealed class Main_Teaching : Component
{
    public const string SceneName = "Teaching";

    private const int StarterRole = 1;

    public void EndEvent() => Run(EndTeaching());

    protected override void OnCreate()
    {
        GameBasicProcess.Instance.InitialDataLoad();
        TeachingPage.Instance.Creation();
    }

    protected override void OnStart() => Run(Open());

    private static IEnumerator<Wait> EndTeaching()
    {
        yield return Wait.Seconds(0.5f);
        Stage.Load(Main_WordGame.SceneName);
    }

    private IEnumerator<Wait> Open()
    {
        MGSESystem.Instance.Creation();
        // With blur disabled, role 1's background is set instead of blurring in the present one.
        if (SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.SwitchRoleTypeBg(StarterRole, true);
        }
        else
        {
            SceneBgObj.Instance.BlurIn(1, Color.White);
        }

        yield return Wait.Seconds(1);
        TeachingPage.Instance.Show(EndEvent);
    }
}
