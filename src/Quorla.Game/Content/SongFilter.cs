namespace Quorla.Game.Content;

/// <summary>The values of <see cref="SongLibData.FilterMode"/>. 1 to 4 keep the songs with a chart of that difficulty.</summary>
public static class SongFilter
{
    public const int None = 0;
    public const int SP = Difficulties.SP;
    public const int Year = 6;
}
