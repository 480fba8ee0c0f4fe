using Aspect = Quorla.Game.Core.GameData.screenRatioType;

namespace Quorla.Game.Core;

/// <summary>
/// Reads arrays that hold a value for each shape of screen, in the order 16:9, 16:10, 3:2, 4:3, and optionally 2:1 and 10:7.
/// An array that lacks any of the first four counts as not set.
/// </summary>
internal static class AspectEntries
{
    public const int Required = 4;

    private const int Wide = 4;
    private const int TenBySeven = 5;

    /// <summary>The entry for this screen; the optional shapes fall back on 16:9 and 3:2.</summary>
    public static T? ForScreen<T>(T[] entries)
        where T : struct => entries.Length < Required ? null : GameData.ScreenRatioType switch
        {
            Aspect.W16H8 => entries.Length > Wide ? entries[Wide] : entries[0],
            Aspect.W16H9 => entries[0],
            Aspect.W16H10 => entries[1],
            Aspect.W3H2 => entries[2],
            Aspect.W10H7 => entries.Length > TenBySeven ? entries[TenBySeven] : entries[2],
            Aspect.W4H3 => entries[3],
            _ => null,
        };

    /// <summary>The offset for this screen. Offsets differ: 2:1 has no fallback, and 10:7 always goes with 4:3.</summary>
    public static Vector3? OffsetForScreen(Vector3[] entries) => GameData.ScreenRatioType switch
    {
        Aspect.W16H8 when entries.Length <= Wide => null,
        Aspect.W10H7 when entries.Length >= Required => entries[3],
        _ => ForScreen(entries),
    };
}
