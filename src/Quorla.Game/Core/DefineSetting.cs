namespace Quorla.Game.Core;

/// <summary>The makers' test switches. The fields are the keys of the asset; in a shipped build every switch reads as off.</summary>
public sealed class DefineSetting : SingletonScriptableObject<DefineSetting>
{
    private const bool IsMakersBuild = false;

    public bool gameTestmode;
    public bool coinChallengeFast;
    public bool debugTool;
    public bool protest;
    public bool songtest;
    public bool cointest;
    public bool storyUnlock;
    public bool storyAtLastVer;
    public bool storyAllClearVer;
    public bool storyDemoVer;
    public bool roleTest;

    public bool GameTestMode => IsMakersBuild && gameTestmode;

    public bool CoinChallengeFast => IsMakersBuild && coinChallengeFast;

    public bool DebugTool => IsMakersBuild && debugTool;

    public bool Protest => IsMakersBuild && protest;

    public bool Songtest => IsMakersBuild && songtest;

    public bool Cointest => IsMakersBuild && cointest;

    public bool StoryUnlock => IsMakersBuild && storyUnlock;

    public bool StoryAtLastVer => IsMakersBuild && storyAtLastVer;

    public bool StoryAllClearVer => IsMakersBuild && storyAllClearVer;

    public bool StoryDemoVer => IsMakersBuild && storyDemoVer;

    public bool RoleTest => IsMakersBuild && roleTest;
}
