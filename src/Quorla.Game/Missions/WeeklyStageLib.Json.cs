/*
 * Converts an event definition to JSON and back through two private records that mirror its
 * fields. ToJson copies the definition into those records. FromJson copies them out, replaces
 * missing lists with empty ones, and then starts the same activation check as the text
 * constructor. Whether the event is running is not stored, so it is settled anew after each read.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Quorla.Game.Missions;

// The definition as JSON, its fields as keys: what the makers' text tool writes and reads back.
public sealed partial class WeeklyStageLib
{
    /// <summary>
    /// Allowing every Unicode range keeps Chinese and Japanese titles readable instead of writing
    /// them as numeric escapes.
    /// </summary>
    private static readonly JsonSerializerOptions JsonFormat = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    private WeeklyStageLib()
    {
    }

    /// <summary>Reads a definition that <see cref="ToJson"/> wrote.</summary>
    /// <exception cref="JsonException">The text is no such JSON.</exception>
    public static WeeklyStageLib FromJson(string text)
    {
        // The JSON text null deserializes to null without an exception, hence the throw. A missing
        // number simply becomes 0.
        var stored = JsonSerializer.Deserialize<Stored>(text, JsonFormat) ?? throw new JsonException("The text holds no definition.");
        var definition = new WeeklyStageLib
        {
            EventId = stored.EventId,
            MinVer = stored.MinVer,
            EventLength = stored.EventLength,
            StartYear = stored.StartYear,
            StartMonth = stored.StartMonth,
            StartDay = stored.StartDay,
            ElapsedDay = stored.ElapsedDay,
            ElapsedHr = stored.ElapsedHr,
        };
        definition.Titles.AddRange((stored.Titles ?? []).Select(titles => (titles ?? []).ToList()));
        // A null phase becomes an empty list instead of being dropped, so later phases keep their
        // index.
        definition.DataLibs.AddRange((stored.DataLibs ?? []).Select(phase => (phase ?? []).Select(Stage).ToList()));
        if (definition.DataLibs is [[_, ..], ..])
        {
            // Must follow the copying, because the check reads EventLength, StartYear and MinVer.
            definition.CheckActivation();
        }
        else
        {
            definition.isInitCheck = Check.Decided;
        }

        return definition;

        // A null stage takes the class's defaults. Titles are padded with null or cut to five
        // slots, since NowTitle indexes them directly.
        static WeeklyStageData Stage(StoredStage? stage) => stage is null ? new() : new()
        {
            Mode = stage.Mode,
            Title = [.. Enumerable.Range(0, WeeklyStageData.TitleSlots).Select(slot => stage.Title?.ElementAtOrDefault(slot))],
            Diff = stage.Diff,
            SongId = stage.SongId,
            TargetType = stage.TargetType,
            Target = stage.Target,
            RewardType = stage.RewardType,
            RewardValue = stage.RewardValue,
        };
    }

    public string ToJson() => JsonSerializer.Serialize(
        new Stored(
            EventId, MinVer, EventLength, StartYear, StartMonth, StartDay, ElapsedDay, ElapsedHr, Titles,
            DataLibs.ConvertAll(phase => phase.ConvertAll(stage => new StoredStage(
                stage.Mode, stage.Title, stage.Diff, stage.SongId, stage.TargetType, stage.Target, stage.RewardType, stage.RewardValue)))),
        JsonFormat);

    /// <summary>
    /// The parameter names are the JSON keys, so renaming one makes stored text lose that value.
    /// </summary>
    private sealed record Stored(
        int EventId, float MinVer, int EventLength, int StartYear, int StartMonth, int StartDay, int ElapsedDay, int ElapsedHr,
        IReadOnlyList<IReadOnlyList<string>?>? Titles, IReadOnlyList<IReadOnlyList<StoredStage?>?>? DataLibs);

    private sealed record StoredStage(
        int Mode, IReadOnlyList<string?>? Title, int Diff, int SongId, int TargetType, int Target, int RewardType, int RewardValue);
}
