/*
 * Drives the real-name gate scene without a window, against a fake anti-addiction service, and
 * checks what each service answer does to the scene, the text, the log and the store. Gate()
 * installs the fake and loads the scene, which configures and initialises the service and calls
 * Startup after a short delay. Tests therefore run the host for 0.25 s before they answer through
 * the callback that Init handed over. The fake writes its calls to one list in order, so the last
 * entry is the latest request.
 */
using System.Text.RegularExpressions;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Platform;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

public sealed class StartupGateTests : GameTestBase
{
    sealed class FakeService : IAntiAddictionService
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Null until the scene calls Init, so Answer throws if a test uses it before Gate() has
        /// run.
        /// </summary>
        Action<int, string>? _callback;
        public void Configure(AntiAddictionSettings settings, AntiAddictionOptions options) => Calls.Add($"configure {settings.ClientId} {options}");
        public void Init(AntiAddictionConfig config, Action<int, string> callback) { _callback = callback; Calls.Add($"init {config}"); }
        public void Startup(string userId) => Calls.Add("startup " + userId);
        public void EnterGame() => Calls.Add("enter");
        public void Answer(int code) => _callback!(code, "service text");
    }

    readonly FakeService _service = new();

    HeadlessHost Gate()
    {
        // Must be set before the scene loads, because the gate asks for its service during
        // start-up. The base class resets the platform on Dispose.
        GamePlatform.AntiAddiction = () => _service;
        var host = Host(ShiMingSceneManager.SceneName);
        host.Step();
        return host;
    }

    static ShiMingSceneManager Manager => ShiMingSceneManager.instance!;

    [Fact]
    public void The_gate_configures_the_service_then_starts_a_fresh_user_id_after_02_seconds()
    {
        var host = Gate();
        Assert.Equal(["configure testgame AntiAddictionOptions { AgeVerification = True, OfferAccountSwitch = True, UseStoreLogin = True }",
            "init AntiAddictionConfig { GameId = testgame, ShowSwitchAccount = False }"], _service.Calls);
        Assert.Equal("testgame", Manager.gameId);
        // 0.17 s alone is still short of the 0.2 s delay, so only the configure and init calls are
        // there; the next 0.05 s brings the total to 0.22 s and past it.
        host.Run(0.17f);
        Assert.Equal(2, _service.Calls.Count);
        host.Run(0.05f);

        Assert.Matches("^startup [0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", _service.Calls[^1]);
        Assert.Equal("", Store.GetString(CLStoreKeys.UserIdForFCM)); // not stored before the service allows play
    }

    [Fact]
    public void Code_500_reports_entering_stores_the_user_id_and_opens_the_main_menu()
    {
        var host = Gate();
        host.Run(0.25f);
        // Cuts off the "startup " prefix, leaving the generated id to compare with the stored one.
        var id = _service.Calls[^1]["startup ".Length..];

        _service.Answer(AntiAddictionCodes.LoginSuccess);

        Assert.Equal("enter", _service.Calls[^1]);
        Assert.Equal(id, Store.GetString(CLStoreKeys.UserIdForFCM));
        Assert.Equal("实名成功，即将进入游戏", Manager.textResult!.Content);
        Assert.Contains("AntiAddiction： 玩家登录后判断当前玩家可以进行游戏", host.Runtime.Log.Lines);
        // The scene change shows only after another frame, while the store, text and log are
        // checked straight after the answer.
        host.Step();
        Assert.Equal(CLMainMenuSceneManager.SceneName, host.Scene.Name);
    }

    [Fact]
    public void A_stored_user_id_is_used_again()
    {
        Store.SetString(CLStoreKeys.UserIdForFCM, "0f8fad5b-d9cb-469f-a165-70867728950e");
        var host = Gate();
        host.Run(0.25f);
        Assert.Equal("startup 0f8fad5b-d9cb-469f-a165-70867728950e", _service.Calls[^1]);
    }

    [Theory]
    [InlineData(AntiAddictionCodes.Exited, "退出账号", "AntiAddiction： 退出账号   ")]
    [InlineData(AntiAddictionCodes.SwitchAccount, ShiMingScene.Waiting, "AntiAddiction： 点击切换账号按钮")]
    [InlineData(AntiAddictionCodes.PeriodRestrict, "未成年玩家当前无法进行游戏", "AntiAddiction： 未成年玩家当前无法进行游戏")]
    [InlineData(AntiAddictionCodes.MinorNotice, "未成年允许游戏弹窗", "AntiAddiction： 未成年允许游戏弹窗  ")]
    [InlineData(AntiAddictionCodes.RealNameStop, "请先实名认证", "AntiAddiction： 实名过程中点击了关闭实名窗")]
    [InlineData(4242, ShiMingScene.Waiting, null)]
    public void Every_other_code_keeps_the_player_in_the_gate_with_its_message_and_stores_nothing(int code, string text, string? log)
    {
        var host = Gate();
        host.Run(0.25f);
        // Remembers how many log lines exist before the answer, so that Skip(lines) below leaves
        // only those the answer caused.
        var lines = host.Runtime.Log.Lines.Count;

        _service.Answer(code);
        host.StepFrames(3);

        Assert.Equal(ShiMingSceneManager.SceneName, host.Scene.Name);
        Assert.Equal(text, Manager.textResult!.Content);
        Assert.Equal("", Store.GetString(CLStoreKeys.UserIdForFCM));
        Assert.DoesNotContain("enter", _service.Calls);
        // A null log, as for the unknown code 4242, expects no AntiAddiction line at all;
        // otherwise exactly one must match, trailing spaces included.
        Assert.Equal(log == null ? [] : [log], host.Runtime.Log.Lines.Skip(lines).Where(l => l.StartsWith("AntiAddiction", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_the_window_was_closed_the_player_can_verify_again_with_a_new_id_or_quit()
    {
        var host = Gate();
        host.Run(0.25f);
        var first = _service.Calls[^1];
        Assert.Throws<InvalidOperationException>(() => host.ClickButton("BtnStartGame")); // hidden until play is allowed
        _service.Answer(AntiAddictionCodes.RealNameStop);

        host.ClickButton("BtnLogin");
        // The closed window stored no id, so this login has none to reuse and must send a
        // different one.
        Assert.Matches(new Regex("^startup "), _service.Calls[^1]);
        Assert.NotEqual(first, _service.Calls[^1]);

        host.ClickButton("BtnQuitGame");
        Assert.True(host.Runtime.QuitRequested);
    }
}
