using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorla.Game.Core;

/// <summary>
/// The makers' test switches. The fields are the keys of the asset, where every switch is off; a makers' machine turns some on with
/// the file <see cref="MakersFile"/> of the data folder, whose keys are the same. Without that file a player sees none of them.
/// </summary>
public sealed class DefineSetting : SingletonScriptableObject<DefineSetting>
{
    /// <summary>The data folder's file of switches that a maker has turned on, such as <c>{ "debugTool": true }</c>.</summary>
    public const string MakersFile = "makers-switches.json";

    private static DefineSetting? instance;

    public bool gameTestmode;
    public bool coinChallengeFast;
    public bool debugTool;
    public bool protest;
    public bool songtest;
    public bool cointest;
    public bool storyUnlock;
    public bool storyAtLastVer;
    public bool storyAllClearVer;
    public bool storyDemoVer;
    public bool roleTest;

    /// <summary>The shipped switches with the makers' own laid over them, read once.</summary>
    public static new DefineSetting Instance => instance ??= WithMakersSwitches(SingletonScriptableObject<DefineSetting>.Instance);

    public bool GameTestMode => gameTestmode;

    public bool CoinChallengeFast => coinChallengeFast;

    /// <summary>Shows the way to the testers' pages: the mission hub's debug button and the hall's cloud-save test.</summary>
    public bool DebugTool => debugTool;

    public bool Protest => protest;

    public bool Songtest => songtest;

    public bool Cointest => cointest;

    public bool StoryUnlock => storyUnlock;

    public bool StoryAtLastVer => storyAtLastVer;

    public bool StoryAllClearVer => storyAllClearVer;

    public bool StoryDemoVer => storyDemoVer;

    public bool RoleTest => roleTest;

    /// <summary>A file that cannot be read as switches is logged and changes nothing, so that a slip never opens them.</summary>
    private static DefineSetting WithMakersSwitches(DefineSetting shipped)
    {
        var path = DataFolder.PathOf(MakersFile);
        if (!File.Exists(path))
        {
            return shipped;
        }

        var options = new JsonSerializerOptions { IncludeFields = true };
        try
        {
            var merged = JsonSerializer.SerializeToNode(shipped, options)!.AsObject();
            var own = JsonNode.Parse(File.ReadAllText(path))?.AsObject()
                ?? throw new JsonException("It holds no object.");
            foreach (var (key, value) in own)
            {
                if (!merged.ContainsKey(key) || value?.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False))
                {
                    throw new JsonException($"\"{key}\" is no switch that can be turned on or off.");
                }

                merged[key] = value.GetValue<bool>();
            }

            return merged.Deserialize<DefineSetting>(options)!;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or IOException)
        {
            Log.Warning($"{MakersFile} in the data folder is not used: {failure.Message}");
            return shipped;
        }
    }
}
