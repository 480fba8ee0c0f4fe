/*
 * Holds the tutorial's captions, each with its texts in the same order: English, Traditional
 * Chinese, Simplified Chinese, Japanese. The words for the lessons are private and reached through
 * WithMouse, while the title and the two short captions are read directly.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The tutorial's words that the text table lacks.</summary>
internal static class TeachingCaptions
{
    public static readonly Caption Title = new("How to Play", "遊戲教學", "游戏教学", "あそびかた");
    public static readonly Caption JustWatch = new("Just watch", "示範中", "示范中", "お手本");
    public static readonly Caption Skip = new("Skip", "跳過", "跳过", "スキップ");

    /// <summary>
    /// The keys Z and X are written out in all four texts, here and in Combo and Hold, so a change
    /// of keys has to be made in each of them. Drag and Arrow speak of the mouse button only.
    /// </summary>
    private static readonly Caption Tap = new(
        "Mouse: click the note, or point at it and press Z or X.",
        "滑鼠：點一下音符，或指著它按 Z 或 X 鍵。",
        "鼠标：点一下音符，或指着它按 Z 或 X 键。",
        "マウス：ノーツをクリック。カーソルを合わせて Z・X キーでも。");

    private static readonly Caption Combo = new(
        "Mouse: keep pointing at it, and press Z and X in turn.",
        "滑鼠：指著它不動，輪流按 Z 和 X 鍵。",
        "鼠标：指着它不动，轮流按 Z 和 X 键。",
        "マウス：カーソルを合わせたまま、Z と X を交互に。");

    private static readonly Caption Drag = new(
        "Mouse: hold the button down and sweep over the notes.",
        "滑鼠：按住左鍵，滑過這些音符。",
        "鼠标：按住左键，滑过这些音符。",
        "マウス：ボタンを押したまま、ノーツの上をなぞる。");

    private static readonly Caption Arrow = new(
        "Mouse: press on the note, and pull it along the arrow.",
        "滑鼠：在音符上按住左鍵，朝箭頭方向一拉。",
        "鼠标：在音符上按住左键，朝箭头方向一拉。",
        "マウス：ノーツの上で押して、矢印の向きへ動かす。");

    private static readonly Caption Hold = new(
        "Mouse: hold the button, Z or X until the ring runs out.",
        "滑鼠：按住左鍵、Z 或 X，直到圓環走完。",
        "鼠标：按住左键、Z 或 X，直到圆环走完。",
        "マウス：リングが消えるまで、ボタンか Z・X を押し続ける。");

    /// <summary>
    /// WithMouse also returns this for a lesson that has no arm of its own, so a new lesson shows
    /// these words until it is given one.
    /// </summary>
    private static readonly Caption Double = new(
        "Mouse: click one, then the other as quickly as you can.",
        "滑鼠：先點一個，再馬上點另一個。",
        "鼠标：先点一个，再马上点另一个。",
        "マウス：片方をクリックして、すぐにもう片方を。");

    /// <summary>How a lesson is played with a mouse and the two keys.</summary>
    public static Caption WithMouse(Lesson lesson) => lesson switch
    {
        Lesson.Tap => Tap,
        Lesson.Combo => Combo,
        Lesson.Drag => Drag,
        Lesson.Arrow => Arrow,
        Lesson.Hold => Hold,
        _ => Double,
    };
}
