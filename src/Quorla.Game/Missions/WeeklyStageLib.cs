using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The definition of one weekly event: its days, and its phases of stages.</summary>
public sealed partial class WeeklyStageLib
{
    /// <summary>Dates up to this year stand for "none".</summary>
    private const int LastUnrealYear = 2000;

    private const int ShortestTranslation = 3;

    private bool isRunning;

    /// <summary>Reads a definition and, if it has stages, starts to find out whether it is running.</summary>
    /// <exception cref="InvalidDataException">A stage has a column that is no number, or the first day is not in the calendar.</exception>
    public WeeklyStageLib(string text, bool keepsQuotes)
    {
        if (Read(text, keepsQuotes))
        {
            CheckActivation();
        }
        else
        {
            isInitCheck = Check.Decided;
        }
    }

    /// <summary>How far the question whether the event is running has come.</summary>
    public enum Check
    {
        Waiting = -1,
        Undecided = 0,
        Decided = 1,
    }

    /// <summary>Raised when the server's time has settled the question.</summary>
    public event Action? Decided;

    public int EventId { get; private set; } = -1;

    /// <summary>The lowest version of the game that may run the event.</summary>
    public float MinVer { get; private set; }

    /// <summary>In days.</summary>
    public int EventLength { get; private set; }

    public int StartYear { get; private set; } = 1990;

    public int StartMonth { get; private set; } = 1;

    public int StartDay { get; private set; } = 1;

    public DateTime StartDate => new(StartYear, StartMonth, StartDay);

    /// <summary>The last day on which the event runs.</summary>
    public DateTime LastDate => StartDate.AddDays(EventLength - 1);

    /// <summary>Whole days from the start to the server's time at the last check.</summary>
    public int ElapsedDay { get; private set; }

    /// <summary>The hours beyond <see cref="ElapsedDay"/>.</summary>
    public int ElapsedHr { get; private set; }

    /// <summary>Each phase's title in traditional and simplified Chinese and, if given, in English and Japanese.</summary>
    public List<List<string>> Titles { get; } = [];

    /// <summary>Each phase's stages.</summary>
    public List<List<WeeklyStageData>> DataLibs { get; } = [];

    public Check isInitCheck { get; private set; }

    /// <summary>Whether the event is running. False while the server's time is awaited; once decided, it holds for the run.</summary>
    public bool isActive
    {
        get
        {
            if (isInitCheck == Check.Undecided)
            {
                CheckActivation();
            }

            return isRunning;
        }
    }

    /// <summary>How many phases can be played: the basic one, and perhaps the advanced one.</summary>
    public int PlayablePhases => Math.Min(DataLibs.Count, WeeklyMissionData.AdvancedPhase + 1);

    public void CheckActivation()
    {
        if (EventLength == 0 || StartYear <= LastUnrealYear || GameData.Ver < MinVer)
        {
            (isInitCheck, isRunning) = (Check.Decided, false);
        }
        else
        {
            CheckDate();
        }
    }

    /// <summary>Without the server's time the question stays open, to be asked again.</summary>
    public void CheckDate()
    {
        if (!Phone.IsOnline || isInitCheck != Check.Undecided)
        {
            return;
        }

        isInitCheck = Check.Waiting;
        Parse_Tool.Instance.GetLastServerTime(now =>
        {
            if (now.Year <= LastUnrealYear)
            {
                isInitCheck = Check.Undecided;
                return;
            }

            isInitCheck = Check.Decided;
            isRunning = MeasureElapsed(now) && ElapsedDay < EventLength;
            Decided?.Invoke();
        });
    }

    /// <summary>Brings the elapsed days and hours up to date, if the server answers, and calls back in any case.</summary>
    public void ElapsedTimeUpdate(Action? callback) => Parse_Tool.Instance.GetServerTime(now =>
    {
        MeasureElapsed(now);
        callback?.Invoke();
    });

    /// <summary>A phase's title in the display language. Past the last phase it is that of the last.</summary>
    public string MissionTitle(int phase)
    {
        var titles = Titles[Math.Clamp(phase, 0, PlayablePhases - 1)];
        var english = Translation(2) ?? titles[0];
        return GameData.Language.Pick(titles[0], titles[1], english, Translation(3) ?? english);

        string? Translation(int index) => titles.ElementAtOrDefault(index) is { Length: >= ShortestTranslation } title ? title : null;
    }

    private bool MeasureElapsed(DateTime now)
    {
        if (now.Year <= LastUnrealYear || now < StartDate)
        {
            return false;
        }

        var elapsed = now - StartDate;
        (ElapsedDay, ElapsedHr) = (elapsed.Days, elapsed.Hours);
        return true;
    }
}
