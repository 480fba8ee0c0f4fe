namespace Quorla.Game.Online;

// The missions' progress fields on the user record.
public sealed partial class Parse_Tool
{
    /// <summary>Like the one below: what <see cref="MissionTargetAdjust"/> eases.</summary>
    public const int TargetEasing = 1;

    public const int DifficultyEasing = 2;

    /// <summary>The preference that holds the id of the weekly event last finished, a "*" and the time.</summary>
    public const string WeeklyClearKey = "WMClearTime";

    private const int MostEasings = 3;

    /// <summary>Replaces the client's copy of the user record with the server's.</summary>
    public void UpdateParseUserData(Action<bool>? callback)
    {
        if (CurrentUser is { } user)
        {
            // The fetch drops unsaved edits, and those of a failed save may be a clear or lives that were paid for.
            if (lastUserSave is { IsFaulted: true })
            {
                SaveUser();
            }

            Await(user.FetchAsync(), callback);
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    /// <summary>Advances the running weekly event by one stage on the user record. The mission's own values stay.</summary>
    public void ServerProgressUp(Action<bool> callback) =>
        AdvanceWeeklyProgress(WeeklyMissionData.Place, WeeklyMissionData.StageMax, WeeklyMissionData.AdvancedPhaseEnable, callback);

    /// <summary>Advances the current month mission area by one step.</summary>
    public void MissionProgressUp(Action<bool> callback)
    {
        if (CurrentUser is null)
        {
            callback(false);
            return;
        }

        var area = MonthMissionLib.TempMissionArea = MonthMissionLib.MissionArea;
        var poem = MonthMissionLib.TempMissionId = MonthMissionLib.MissionId;
        var step = MonthMissionLib.TempProgressId = MonthMissionLib.ProgressId;
        AdvanceMonthProgress(area, poem, step, MonthMissionLib.NowStages.TotalMissionCount, saved =>
        {
            if (saved)
            {
                MonthMissionLib.AdjustReset();
            }

            callback(saved);
        });
    }

    /// <summary>Eases the current month step once more. If that cannot be saved, it is eased on this device alone.</summary>
    public void MissionTargetAdjust(int AdjType, Action<bool> callback)
    {
        if (CurrentUser is not { } user)
        {
            callback(false);
            return;
        }

        // Easings that only this device knows of count too, or this one would buy the same again.
        var area = MonthMissionLib.MissionArea;
        var inForce = MonthMissionLib.TargetAdjust(area) ? 1 + MonthMissionLib.DiffAdjust(area) : 0;
        var key = UserFields.MissionEasing(area);
        user[key] = Math.Min(inForce + 1, MostEasings);
        Await(user.SaveAsync(), saved =>
        {
            var step = MonthMissionLib.CurrentChallengeData;
            if (saved)
            {
                step.TargetAdjustSet();
            }
            else
            {
                user.Revert(key);
                Action easeHere = AdjType == TargetEasing ? step.TargetAdjust : step.DiffAdjust;
                easeHere();
            }

            callback(saved);
        });
    }

    /// <summary>An area's easing counter; -1 when it has none, -2 when nobody is logged in. A negative area is the current one.</summary>
    public int MissionAdjustValue(int Area) => CurrentUser?.GetOrDefault(MonthMissionLib.MissionDiffAdjustKey_Parse(Area), -1) ?? -2;

    /// <summary>Stores the stage after <paramref name="now"/>, and the time when that clears the event.</summary>
    public void AdvanceWeeklyProgress(WeeklyProgress now, int stagesPerPhase, bool hasAdvancedPhase, Action<bool> callback)
    {
        if (CurrentUser is not { } user || now.EventId < 0)
        {
            callback(false);
            return;
        }

        var endsPhase = now.Stage + 1 >= stagesPerPhase;
        if (endsPhase && now.Phase == (hasAdvancedPhase ? 1 : 0))
        {
            PlayerPrefsEncrypt.Save(WeeklyClearKey, $"{now.EventId}*{DateText.Format(LastServerTime)}");
        }

        var next = endsPhase ? now with { Phase = now.Phase + 1, Stage = 0 } : now with { Stage = now.Stage + 1 };
        user[UserFields.WeeklyProgress] = next.ToString();
        Await(user.SaveAsync(), saved =>
        {
            if (!saved)
            {
                // Or a later save would carry the step along. This one may also have arrived, with only its answer lost.
                user[UserFields.WeeklyProgress] = now.ToString();
                SaveUser();
            }

            callback(saved);
        });
    }

    /// <summary>Stores the step after the given one. On failure the fields are as before, ready for a second try.</summary>
    public void AdvanceMonthProgress(int area, int poem, int step, int stepsInPoem, Action<bool> callback)
    {
        if (CurrentUser is not { } user)
        {
            callback(false);
            return;
        }

        var (poemKey, stepKey, easingKey) = (UserFields.MissionId(area), UserFields.MissionProgress(area), UserFields.MissionEasing(area));
        var before = new[] { poemKey, stepKey, easingKey }.ToDictionary(key => key, user.Find);
        var endsPoem = step + 1 >= stepsInPoem;
        user[poemKey] = endsPoem ? poem + 1 : user.GetOrDefault(poemKey, 0);
        user[stepKey] = endsPoem ? 0 : step + 1;
        if (user.ContainsKey(easingKey))
        {
            user[easingKey] = 0;
        }

        Await(user.SaveAsync(), saved =>
        {
            if (!saved)
            {
                foreach (var (key, value) in before)
                {
                    user[key] = value;
                }

                // The save may have arrived with only its answer lost.
                SaveUser();
            }

            callback(saved);
        });
    }
}
