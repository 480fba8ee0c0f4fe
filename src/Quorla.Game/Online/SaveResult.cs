namespace Quorla.Game.Online;

/// <summary>What a save of the property record answers.</summary>
public static class SaveResult
{
    public const int Saved = 1;
    public const int Failed = 0;
    public const int NothingToSave = -1;
}
