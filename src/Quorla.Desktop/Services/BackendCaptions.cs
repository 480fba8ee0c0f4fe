/*
 * Holds the two notices that BackendAccess shows when the embedded server reports a damaged
 * database: Restored if its backup was put back, Lost if it starts empty. Each gives its text in
 * English, Traditional Chinese, Simplified Chinese and Japanese, in that order.
 */
using Quorla.Game.UI;

namespace Quorla.Desktop.Services;

/// <summary>The words with which the game tells the player of its own backend.</summary>
public static class BackendCaptions
{
    public static readonly Caption Restored = new(
        "The account's data on this computer was damaged. It has been put back as it was when the game last stopped.",
        "此電腦上的帳號資料已損毀，已還原為上次結束遊戲時的狀態。",
        "此电脑上的账号数据已损坏，已恢复为上次退出游戏时的状态。",
        "このパソコンのアカウントデータが壊れていたため、前回ゲームを終了したときの状態に戻しました。");

    public static readonly Caption Lost = new(
        "The account's data on this computer was damaged and could not be put back. The account starts anew.",
        "此電腦上的帳號資料已損毀且無法還原，帳號將重新開始。",
        "此电脑上的账号数据已损坏且无法恢复，账号将重新开始。",
        "このパソコンのアカウントデータが壊れていて元に戻せなかったため、アカウントを新しく始めます。");
}
