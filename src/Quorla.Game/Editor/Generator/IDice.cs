namespace Quorla.Game.Editor.Generator;

/// <summary>Where the pattern generator draws its chances from, so that a test can seed it and get the same pattern each time.</summary>
public interface IDice
{
    /// <summary>A whole number from <paramref name="from"/> up to but without <paramref name="below"/>; the first if there is none.</summary>
    int Range(int from, int below);

    /// <summary>A number from 0 to 1.</summary>
    float Fraction { get; }
}

/// <summary>The game's own random source, which <see cref="Dice.Seed"/> seeds: a test that seeds it gets the same pattern.</summary>
public sealed class SharedDice : IDice
{
    public static readonly SharedDice Instance = new();

    private SharedDice()
    {
    }

    public int Range(int from, int below) => Dice.Range(from, below);

    public float Fraction => Dice.Fraction;
}
