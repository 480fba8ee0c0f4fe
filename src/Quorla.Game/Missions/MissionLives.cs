namespace Quorla.Game.Missions;

/// <summary>A mission's lives and their refill timer. Both are kept on the user record, and saved without waiting for the answer.</summary>
/// <param name="markField">The field of the moment from which the next life is counted.</param>
/// <param name="withoutUser">The count while nobody is logged in.</param>
public sealed class MissionLives(string countField, string markField, int hoursPerLife, int withoutUser)
{
    public const int Max = 3;

    /// <summary>In coins.</summary>
    public const int RefillPrice = 100;

    private const int MinutesPerHour = 60;

    /// <summary>A record that has never held a count starts full.</summary>
    public int Count
    {
        get
        {
            if (Parse_Tool.CurrentUser is not { } user)
            {
                return withoutUser;
            }

            if (!user.ContainsKey(countField))
            {
                user[countField] = Max;
            }

            return user.GetOrDefault(countField, Max);
        }

        set => Store(countField, Math.Min(value, Max));
    }

    /// <summary>The whole hours until the next life, as of the timer's last run.</summary>
    public int RemainHour { get; private set; }

    /// <summary>Fills the lives for coins. False, and nothing spent, when the coins do not suffice.</summary>
    public bool BuyRefill()
    {
        if (!PlayerData.TryUseCoin(RefillPrice))
        {
            return false;
        }

        Count = Max;
        RunTimer(null);
        return true;
    }

    /// <summary>Asks the server's time, returns the lives that are due, and calls back in every case.</summary>
    public void RunTimer(Action? done) => Parse_Tool.Instance.GetServerTime(now =>
    {
        CatchUp(now);
        done?.Invoke();
    });

    private static void Store(string field, object value)
    {
        Parse_Tool.CurrentUser?[field] = value;
        Parse_Tool.SaveUser();
    }

    private void CatchUp(DateTime now)
    {
        if (!Parse_Tool.IsServerTime(now))
        {
            RemainHour = hoursPerLife;
            return;
        }

        if (Count >= Max || Parse_Tool.CurrentUser?.Find(markField) is not DateTime mark || !Parse_Tool.IsServerTime(mark))
        {
            Restart(now);
            return;
        }

        var interval = hoursPerLife * MinutesPerHour;
        var minutes = (now - mark).TotalMinutes;
        RemainHour = Math.Clamp(hoursPerLife - 1 - ((int)minutes % interval / MinutesPerHour), 0, hoursPerLife);
        if (minutes <= interval)
        {
            return;
        }

        var due = (int)(minutes / interval);
        Count += due;
        if (Count >= Max)
        {
            Restart(now);
        }
        else
        {
            // What has passed of the next interval keeps counting.
            Store(markField, mark.AddMinutes(due * interval));
        }
    }

    private void Restart(DateTime now)
    {
        Store(markField, now);
        RemainHour = hoursPerLife;
    }
}
