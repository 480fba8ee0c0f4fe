namespace Quorla.Game.Editor.PositionTool;

/// <summary>The position tool's fixed texts.</summary>
public static class ToolCaptions
{
    public static string ShowTime(float seconds) => "游標顯示時間\n" + NumberText.Format(seconds) + "s";

    public static string Range(int level) => "最佳間隔\n" + (level == 0 ? "關" : NumberText.Format(level));

    public static string LockOn(bool on) => on ? " 鎖點 開" : " 鎖點 關";

    public static string LockMode(int mode) => " 鎖點 " + NumberText.Format(mode + 1);

    public static string GridLines(bool shown) => " 格線 " + (shown ? "True" : "False");

    /// <summary>A note's place on the field, as the marker shows it, or more spaced as a drop shows it.</summary>
    public static string Place(Vector3 place, bool spaced) =>
        NumberText.Format(place.X, "0.0") + (spaced ? "  ," : ",") + NumberText.Format(place.Z, "0.0");
}
