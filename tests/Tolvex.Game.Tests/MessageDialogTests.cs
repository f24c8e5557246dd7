/*
 * Checks the message banner on a bare host: when its text appears, how it slides and fades, and
 * how a new message replaces a running one. The constructor registers the art, creates the banner
 * on a canvas and steps one frame, so each test begins with a banner that is ready but
 * transparent. ShowMessage only takes the request; the text and the animation start in the next
 * frame, which is why the tests step once after calling it.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests;

public sealed class MessageDialogTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MessageDialog banner;
    private readonly CanvasGroup group;

    public MessageDialogTests()
    {
        ShellArt.Register();
        banner = MessageDialog.Create(Ui.Canvas());
        group = banner.dialogTrans!.GetComponent<CanvasGroup>()!;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private Text Text => banner.msgText!;

    [Fact]
    public void Banner_starts_transparent_then_slides_and_fades_in_and_out()
    {
        Assert.Equal(0f, group.Alpha);

        banner.ShowMessage("Not enough coins.");
        Assert.Equal(string.Empty, Text.Value);
        host.Step();
        Assert.Equal("Not enough coins.", Text.Value);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Vector2(0f, -30f), Text.GameObject.LocalPosition);
        Assert.Equal(0f, Text.Color.A);

        // Six frames are 0.1 s, the length of the slide up from -30 and of the text's fade in.
        host.Step(6);
        Assert.Equal(Vector2.Zero, Text.GameObject.LocalPosition);
        Assert.Equal(1f, Text.Color.A, 3);

        // The banner holds until about 1.2 s and is gone by 1.5 s. It stays active while
        // transparent.
        host.StepSeconds(1.1f);
        Assert.Equal(1f, group.Alpha, 3);
        host.StepSeconds(0.3f);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.False(Tween.IsPlaying(MessageDialog.MSG_TWEEN));
    }

    /// <summary>
    /// The second request replaces the first before any frame has run, so one animation plays, not
    /// two.
    /// </summary>
    [Fact]
    public void Two_messages_in_one_frame_show_the_second_animated_once()
    {
        banner.ShowMessage("first");
        banner.ShowMessage("second");
        host.Step();
        Assert.Equal("second", Text.Value);
        Assert.Equal(1, Tween.CountPlaying(MessageDialog.MSG_TWEEN));
    }

    [Fact]
    public void A_new_message_restarts_the_full_time()
    {
        banner.ShowMessage("first");
        host.Step();
        host.StepSeconds(1.0f);
        banner.ShowMessage("second");
        host.Step();

        // The first message would be fading by now; the second holds for its own 1.2 s.
        host.StepSeconds(0.5f);
        Assert.Equal("second", Text.Value);
        Assert.Equal(1f, group.Alpha, 3);
        // The second message has now had its 1.2 s and the fade is only starting, so the check
        // asks just for less than 1.
        host.StepSeconds(0.7f);
        Assert.True(group.Alpha < 1f);
        host.StepSeconds(0.3f);
        Assert.Equal(0f, group.Alpha, 3);
    }

    [Fact]
    public void Banner_never_takes_a_tap()
    {
        // The check is made while the message is showing, when the banner could cover buttons
        // beneath it.
        banner.ShowMessage("hello");
        host.Step();
        Assert.Null(EventSystem.Raycast(banner.GameObject.Position));
    }

    [Fact]
    public void A_hidden_banner_shows_itself()
    {
        banner.GameObject.SetActive(false);
        banner.ShowMessage("back");
        host.Step();
        Assert.True(banner.GameObject.ActiveInHierarchy);
        Assert.Equal("back", Text.Value);
    }
}
