namespace Quorla.Game.Play;

/// <summary>What every judgement does to the record, whoever makes it.</summary>
public static class Judgement
{
    /// <summary>Adds to the grade's counter, and carries the combo on or breaks it.</summary>
    public static void Count(Grade grade)
    {
        switch (grade)
        {
            case Grade.PerfectPlus:
                MGData.Perfect_P++;
                break;
            case Grade.Perfect:
                MGData.Perfect++;
                break;
            case Grade.Good:
                MGData.Good++;
                break;
            case Grade.Bad:
                MGData.Bad++;
                break;
            default:
                MGData.Miss++;
                break;
        }

        MGData.Combo = grade == Grade.Miss ? 0 : MGData.Combo + 1;
    }
}
