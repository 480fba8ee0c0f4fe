namespace Quorla.Game.Platform;

/// <summary>Takes named events, and neither answers nor fails.</summary>
public interface IAnalyticsService
{
    /// <param name="parameters">Ints, floats and texts.</param>
    void Send(string eventName, IReadOnlyDictionary<string, object> parameters);
}
