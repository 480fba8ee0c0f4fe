namespace Quorla.Game.Online;

/// <summary>How far an account has come in a weekly event. The user record holds it as "event-phase-stage".</summary>
public readonly record struct WeeklyProgress(int EventId, int Phase, int Stage)
{
    /// <summary>None when the user record has no progress or a malformed one.</summary>
    public static WeeklyProgress? Of(ParseUser user) =>
        user.GetOrDefault(UserFields.WeeklyProgress, "").Split('-') is [var first, var second, var third]
        && int.TryParse(first, out var eventId) && int.TryParse(second, out var phase) && int.TryParse(third, out var stage)
            ? new(eventId, phase, stage)
            : null;

    public override string ToString() => $"{EventId}-{Phase}-{Stage}";
}
