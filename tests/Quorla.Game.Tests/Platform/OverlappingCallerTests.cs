/*
 * Starts the same operation twice before the first has finished and checks that both callers are
 * answered exactly once. One parameterised test covers login, publisher saves, publisher loads and
 * ads, choosing the call and the expected result by the operation's name.
 */
using Quorla.Desktop;
using Quorla.Game.Platform;
using Quorla.Game.Platform.AdsQuorla;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Platform;

public sealed class OverlappingCallerTests
{
    [Theory]
    [InlineData("log in", DevicePlatform.Android)]
    [InlineData("publisher save", DevicePlatform.Android)]
    [InlineData("publisher load", DevicePlatform.IPhone)]
    [InlineData("ad", DevicePlatform.Android)]
    public void Two_callers_at_once_are_each_answered_once(string operation, DevicePlatform device) =>
        Fresh.Run(new Setup { Device = device, Edition = operation.StartsWith("publisher") ? Edition.Cn : default }, player =>
        {
            GameBasicProcess.Instance.InitialDataLoad();
            (operation == "log in" ? player : player.SignIn()).Wait(3);
            // Each operation is adapted to a callback taking an int, so that all share the steps
            // below. An unknown name falls through to the ad.
            Action<Action<int>> start = operation switch
            {
                "log in" => Parse_AccountManager.Instance.ParseLoginAuto,
                "publisher save" => KxSdkManager.Instance.LocalUploadSave,
                "publisher load" => done => KxSdkManager.Instance.ReloadSave(done),
                _ => done => AdsManager.Instance.ShowRewardedAd(result => done((int)result), default),
            };

            List<int> first = [], second = [];
            start(first.Add);
            start(second.Add);
            player.Wait(10);
            // The first caller's value is left open; only the second's is fixed. A load finds
            // NoSave because nothing was uploaded before.
            Assert.Single(first);
            var expected = operation switch
            {
                "log in" => LoginResult.Ready,
                "publisher save" => CloudResult.Done,
                "ad" => (int)AdsResult.Finished,
                _ => CloudResult.NoSave,
            };
            Assert.Equal([expected], second);
        });
}
