/*
 * Checks the shared device helpers by the effects they leave behind on a desktop. Each test gets a
 * fresh host and a canvas that has been stepped once. The vibration tests follow that canvas's
 * anchored position frame by frame, mostly through FurthestFromRest. The others read the resume-ad
 * flag, the saved vote, the toast, the clipboard text or the log right after the call.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Services;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests;

/// <summary>The device helpers' desktop forms: vibration as a canvas shake, store page, sharing, contact.</summary>
public sealed class DeviceHelpersTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly GameObject canvas;

    public DeviceHelpersTests()
    {
        canvas = Ui.Canvas();
        Host.Step();
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Each row holds the call, the state of the vibration switch and whether the canvas must move.
    /// The "30ms" rows reach the default case, which passes a length directly and shakes even with
    /// the switch off.
    /// </summary>
    public static TheoryData<string, bool, bool> Vibrations => new()
    {
        { "short", true, true },
        { "medium", true, true },
        { "long", true, true },
        { "short", false, false },
        { "medium", false, false },
        { "long", false, false },
        { "30ms", false, true },
        { "30ms", true, true },
    };

    [Theory]
    [MemberData(nameof(Vibrations))]
    public void OnlyTheNamedLengthsAskTheVibrationSwitch(string call, bool vibrateEnable, bool shakes)
    {
        UserData.SetVibrateEnable(vibrateEnable);
        switch (call)
        {
            case "short": CommonUtils.VibrateShort(); break;
            case "medium": CommonUtils.VibrateMedium(); break;
            case "long": CommonUtils.VibrateLong(); break;
            default: CommonUtils.Vibrate(30); break;
        }

        // Half a second outlasts the shakes used here, so the same run measures the movement and
        // leaves the canvas back at rest for the last check.
        float furthest = FurthestFromRest(Vector2.Zero, 0.5f);
        Assert.Equal(shakes, furthest > 0.5f);
        Assert.Equal(Vector2.Zero, canvas.AnchoredPosition);
    }

    /// <summary>
    /// The expected values rise in straight lines between 10, 50 and 200 ms. For example 125 ms is
    /// halfway from 50 to 200, giving 12 + 0.5 * 10 = 17 and 0.2 + 0.5 * 0.15 = 0.275 s. Lengths
    /// under 10 ms get the 10 ms shake, and very long ones stop at 30 and 0.6 s.
    /// </summary>
    [Theory]
    [InlineData(10, 6f, 0.12f)]
    [InlineData(50, 12f, 0.2f)]
    [InlineData(200, 22f, 0.35f)]
    [InlineData(3, 6f, 0.12f)]
    [InlineData(125, 17f, 0.275f)]
    [InlineData(60000, 30f, 0.6f)]
    public void ShakeGrowsWithTheLengthAndEndsExactlyAtRest(long ms, float strength, float seconds)
    {
        (float s, float d) = CanvasShake.Measure(ms);
        Assert.Equal(strength, s, 3);
        Assert.Equal(seconds, d, 3);

        // The root canvas is not always at zero (a scene may have moved it); the shake keeps its own rest.
        var rest = new Vector2(3.25f, -7.5f);
        canvas.AnchoredPosition = rest;
        CommonUtils.Vibrate(ms);

        // Measuring stops just short of the end, and the three frames after it carry the shake
        // past its end, where the position must equal the rest exactly and no tween may remain.
        float furthest = FurthestFromRest(rest, seconds - (2f / 60f));
        Assert.InRange(furthest, 0.5f, strength + 0.001f);
        Host.StepSeconds(3f / 60f);
        Assert.Equal(rest, canvas.AnchoredPosition);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void VibrationDuringAVibrationStartsAgainFromRestAndNeverDrifts()
    {
        CommonUtils.Vibrate(200);
        Host.Step(4);
        Assert.NotEqual(Vector2.Zero, canvas.AnchoredPosition);

        CommonUtils.Vibrate(50);
        // Read before any frame is stepped, so the new call itself must put the canvas back.
        // Taking the displaced position as the new rest would shift the canvas a little with each
        // overlapping vibration.
        Assert.Equal(Vector2.Zero, canvas.AnchoredPosition);

        // Only the 50 ms shake now: never beyond its strength, and over in its own 0.2 s.
        float furthest = FurthestFromRest(Vector2.Zero, 0.2f);
        // The first shake could reach 22 and last 0.35 s, so this bound and the empty tween count
        // together show that it was stopped.
        Assert.InRange(furthest, 0.5f, 12.001f);
        Assert.Equal(Vector2.Zero, canvas.AnchoredPosition);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void CanvasLeftMidShakeByATweenClearIsPutBackByTheNextVibration()
    {
        CommonUtils.Vibrate(200);
        Host.Step(4);
        Assert.NotEqual(Vector2.Zero, canvas.AnchoredPosition);

        // Clearing drops the running shake without its final step, so the canvas stays displaced.
        // The rest position therefore has to be remembered outside the tween for the next call to
        // restore it.
        Tween.Clear();
        CommonUtils.VibrateShort();
        Assert.Equal(Vector2.Zero, canvas.AnchoredPosition);
        Host.StepSeconds(0.2f);
        Assert.Equal(Vector2.Zero, canvas.AnchoredPosition);
    }

    [Fact]
    public void VibrationWithoutASceneCanvasDoesNothing()
    {
        canvas.DestroyNow();
        CommonUtils.VibrateLong();
        Host.Step(30);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void StoreMarksThePlayerAsHavingRatedAndClearsTheResumeAd()
    {
        // Both starting values are checked first, since otherwise the later checks could pass
        // without the call doing anything.
        Assert.True(GlobalManager.showAdOnResume);
        Assert.False(UserData.IsVoted());

        CommonUtils.GoToStore();

        Assert.False(GlobalManager.showAdOnResume);
        Assert.True(UserData.IsVoted());
        Assert.Equal(1, Prefs.GetInt(UserData.KEY_VOTED));
        Assert.Equal("Store page: market://details?id=com.tolvex.puzzles", SystemToast.Current?.Message);
    }

    [Fact]
    public void ShareCopiesTheInvitationWordForWord()
    {
        CommonUtils.ShareGame();

        Assert.False(GlobalManager.showAdOnResume);
        Assert.Equal("Let's play the best puzzle game.\n Cheers!\n\n" + CommonUtils.SHARE_LINK, DeviceBridge.LastClipboardText);
        Assert.Equal("Invitation copied to the clipboard.", SystemToast.Current?.Message);
        // The link can be overridden by an environment variable on the machine running the tests,
        // so the default is checked only when that variable is unset.
        if (Environment.GetEnvironmentVariable(CommonUtils.SHARE_LINK_VARIABLE) == null)
        {
            Assert.Equal("https://tolvex.example/app", CommonUtils.SHARE_LINK);
        }
    }

    [Fact]
    public void ShareSaysSoWhenTheClipboardRefuses()
    {
        DeviceBridge.ClipboardWriter = static _ => throw new InvalidOperationException("no display");
        try
        {
            CommonUtils.ShareGame();
        }
        finally
        {
            // The writer is static and would outlive this test, so it is put back even when the
            // call throws.
            DeviceBridge.ClipboardWriter = null;
        }

        Assert.Equal("Could not copy the invitation.", SystemToast.Current?.Message);
        // The helper swallows the exception: the player sees only the toast, and the cause goes to
        // the log.
        Assert.Contains(Host.LogLines, l => l.Contains("no display", StringComparison.Ordinal));
    }

    [Fact]
    public void ContactOnlyClearsTheResumeAd()
    {
        CommonUtils.ContactUs();
        Assert.False(GlobalManager.showAdOnResume);
        Assert.Null(SystemToast.Current);
        Assert.Null(DeviceBridge.LastClipboardText);
    }

    /// <summary>
    /// Blank settings fall back to the default silently, and surrounding white space is trimmed. A
    /// space or control character inside the value also gives the default, but logs a line naming
    /// the variable.
    /// </summary>
    [Theory]
    [InlineData(null, "https://tolvex.example/app", false)]
    [InlineData("", "https://tolvex.example/app", false)]
    [InlineData("   ", "https://tolvex.example/app", false)]
    [InlineData(" https://short.example/t \n", "https://short.example/t", false)]
    [InlineData("https://a.example/x y", "https://tolvex.example/app", true)]
    [InlineData("https://a.example/\u0007", "https://tolvex.example/app", true)]
    public void ShareLinkSettingIsOneWordOrTheDefault(string? raw, string expected, bool logged)
    {
        Assert.Equal(expected, CommonUtils.ReadShareLink(raw));
        Assert.Equal(logged, Host.LogLines.Any(l => l.Contains(CommonUtils.SHARE_LINK_VARIABLE, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheFirstHelperObjectIsKept()
    {
        var first = new GameObject("Helpers").AddComponent<CommonUtils>();
        var second = new GameObject("Helpers").AddComponent<CommonUtils>();

        // The second component is destroyed as soon as it is added, with no frame stepped in
        // between, while the first stays the instance and persists across scenes.
        Assert.Same(first, CommonUtils.GetInstance());
        Assert.True(second.IsDestroyed);
        Assert.True(first.GameObject.Persistent);
    }

    // Steps through a duration and returns how far the canvas got from its rest position.
    private float FurthestFromRest(Vector2 rest, float seconds)
    {
        float furthest = 0f;
        // Rounds up to whole frames at 60 a second. The small subtraction keeps float error just
        // above a whole number from adding a frame: 0.2 s gives 12 frames, and 0.0867 s (5.2
        // frames) gives 6.
        int frames = (int)MathF.Ceiling((seconds * 60f) - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            // Keeps the maximum because a shake can pass close to its rest, so a single frame's
            // distance proves little.
            furthest = MathF.Max(furthest, Vector2.Distance(rest, canvas.AnchoredPosition));
        }

        return furthest;
    }
}
