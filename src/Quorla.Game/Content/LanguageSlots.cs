namespace Quorla.Game.Content;

/// <summary>One value for each display language. The language is looked up at every read, so a switch needs no reload.</summary>
public readonly record struct LanguageSlots<T>(T Traditional, T Simplified, T English, T Japanese)
{
    public T Current => GameData.Language.Pick(Traditional, Simplified, English, Japanese);

    public LanguageSlots<TResult> Select<TResult>(Func<T, TResult> change) =>
        new(change(Traditional), change(Simplified), change(English), change(Japanese));
}
