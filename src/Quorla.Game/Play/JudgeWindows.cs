namespace Quorla.Game.Play;

/// <summary>How far from a note's moment, in seconds and on either side, each grade reaches. The bounds lie outside the windows.</summary>
public readonly record struct JudgeWindows(float PerfectS_Time, float PerfectTime, float GoodTime, float BadTime)
{
    public Grade GradeTap(float late) => Math.Abs(late) switch
    {
        var off when off < PerfectS_Time => Grade.PerfectPlus,
        var off when off < PerfectTime => Grade.Perfect,
        var off when off < GoodTime => Grade.Good,
        _ => Grade.Bad,
    };

    /// <summary>A flick takes a run-up, so before the moment each grade reaches as far as the next one does for a tap.</summary>
    public Grade GradeArrow(float late) => late switch
    {
        >= 0 => GradeTap(late),
        _ when late > -PerfectTime => Grade.PerfectPlus,
        _ when late > -GoodTime => Grade.Perfect,
        _ => Grade.Good,
    };
}
