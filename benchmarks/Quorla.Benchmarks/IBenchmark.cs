namespace Quorla.Benchmarks;

/// <summary>
/// A group of figures. Any class of this project that implements it is found and run in a process of its own, so it may start a game.
/// </summary>
internal interface IBenchmark
{
    IEnumerable<(string Name, double Value)> Measure();
}
