namespace Quorla.Game.Content.Charts;

/// <summary>A live note that carries the pitches it sounds.</summary>
public interface ISoundingNote : IChartNote
{
    /// <summary>The piano keys, from 0 to 87.</summary>
    List<int> SEID { get; }

    /// <summary>When each of them sounds.</summary>
    List<float> SETime { get; }
}
