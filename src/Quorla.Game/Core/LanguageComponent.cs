namespace Quorla.Game.Core;

/// <summary>Fits something to the display language when it starts and after every switch of language, also while it is hidden.</summary>
public abstract class LanguageComponent : Component
{
    /// <summary>Applies the setting for the display language.</summary>
    public abstract void LanguageReset();

    /// <summary>Finds the target, and fills the settings that were left open from how it was laid out.</summary>
    protected virtual void Capture()
    {
    }

    protected sealed override void OnStart()
    {
        Capture();
        GameData.LanguageResetEvent += LanguageReset;
        LanguageReset();
    }

    protected sealed override void OnDestroy() => GameData.LanguageResetEvent -= LanguageReset;
}
