namespace Quorla.Game.Online;

// The missions' progress fields on the user record.
public sealed partial class Parse_Tool
{
    private const string WeeklyClearKey = "WMClearTime";
    private const int MostEasings = 3;

    /// <summary>Replaces the client's copy of the user record with the server's.</summary>
    public void UpdateParseUserData(Action<bool>? callback)
    {
        if (CurrentUser is { } user)
        {
            Await(user.FetchAsync(), callback);
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    /// <summary>Advances the running weekly event by one stage on the user record. The mission's own values stay.</summary>
    public void ServerProgressUp(Action<bool> callback)
    {
        // PENDING(WeeklyMissionData): replace the line below with
        //     var now = new WeeklyProgress(WeeklyMissionData.MissionEventId, WeeklyMissionData.Phase, WeeklyMissionData.StageId);
        //     AdvanceWeeklyProgress(now, WeeklyMissionData.StageMax, WeeklyMissionData.AdvancedPhaseEnable, callback);
        callback(false);
    }

    /// <summary>Advances the current month mission area by one step.</summary>
    public void MissionProgressUp(Action<bool> callback)
    {
        // PENDING(MonthMissionLib): replace the line below with
        //     if (CurrentUser is not { } user || MonthMissionLib.MissionId < 0) { callback(false); return; }
        //     var area = MonthMissionLib.TempMissionArea = MonthMissionLib.MissionArea;
        //     MonthMissionLib.TempMissionId = user.GetOrDefault(UserFields.MissionId(area), 0);
        //     MonthMissionLib.TempProgressId = user.GetOrDefault(UserFields.MissionProgress(area), 0);
        //     AdvanceMonthProgress(area, MonthMissionLib.MissionId, MonthMissionLib.ProgressId, MonthMissionLib.NowStages.TotalMissionCount,
        //         saved => { if (saved) { MonthMissionLib.AdjustReset(); } callback(saved); });
        callback(false);
    }

    /// <summary>Eases the current month step once more. If that cannot be saved, it is eased on this device alone.</summary>
    /// <param name="AdjType">1 eases the target, anything else the difficulty.</param>
    public void MissionTargetAdjust(int AdjType, Action<bool> callback)
    {
        // PENDING(MonthMissionLib): replace the line below with
        //     if (CurrentUser is null || MonthMissionLib.MissionId < 0) { callback(false); return; }
        //     RaiseMonthEasing(MonthMissionLib.MissionArea, saved => {
        //         if (saved) { MonthMissionLib.CurrentChallengeData.TargetAdjustSet(); callback(true); return; }
        //         callback(false);
        //         if (AdjType == 1) { MonthMissionLib.CurrentChallengeData.TargetAdjust(); } else { MonthMissionLib.CurrentChallengeData.DiffAdjust(); } });
        callback(false);
    }

    /// <summary>An area's easing counter; -1 when it has none, -2 when nobody is logged in. A negative area is the current one.</summary>
    public int MissionAdjustValue(int Area)
    {
        // PENDING(MonthMissionLib): var area = Area < 0 ? MonthMissionLib.MissionArea : Area;
        var area = Math.Max(Area, 0);
        return CurrentUser?.GetOrDefault(UserFields.MissionEasing(area), -1) ?? -2;
    }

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
        Await(user.SaveAsync(), callback);
    }

    /// <summary>Stores the step after the given one. On failure the fields are as before, so that a second try finds nothing changed.</summary>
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

    public void RaiseMonthEasing(int area, Action<bool> callback)
    {
        if (CurrentUser is not { } user)
        {
            callback(false);
            return;
        }

        var key = UserFields.MissionEasing(area);
        user[key] = Math.Clamp(user.GetOrDefault(key, 0) + 1, 1, MostEasings);
        Await(user.SaveAsync(), callback);
    }
}
