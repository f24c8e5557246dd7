/*
 * Exercises the Rank button's service, PlayServiceRank, against LocalGameServices, which keeps the
 * best score of each board. StartServices creates the shell services and runs a frame, after which
 * Rank and Local are usable. SetValues puts the player's current results where uploads read them,
 * SignIn taps once and waits, and KeptValues reads back what the platform stored. ShowLeaderBoard
 * behaves differently by state: signed out it starts a sign-in, signed in it uploads and opens the
 * panel. Several tests therefore call it twice.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Rank;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Services.Rank;

/// <summary>The Rank button over the local platform: sign-in, the one-time upload, uploads and kept bests.</summary>
public sealed class PlayServiceRankTests : IDisposable
{
    private readonly GameTestHost game = new();

    public PlayServiceRankTests() => StartServices();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private static PlayServiceRank Rank => PlayServiceRank.Instance ?? throw new InvalidOperationException("No leaderboard service.");

    private static LocalGameServices Local => (LocalGameServices)Rank.Platform;

    /// <summary>
    /// Three current values, then what each board should keep. Values below one are not uploaded,
    /// so a row of 1, -1 and 0 leaves only the level board filled and the others null.
    /// </summary>
    public static TheoryData<int, int, int, int?, int?, int?> FirstSignInUploads => new()
    {
        { 5, 1200, 300, 5, 1200, 300 },
        { 1, -1, 0, 1, null, null },
        { 3, 0, 1, 3, null, 1 },
    };

    [Theory]
    [MemberData(nameof(FirstSignInUploads))]
    public void FirstTapOnlySignsInThenUploadsEveryValueOfAtLeastOneAndSetsTheFlag(int level, int shootBest, int blockBest, int? keptLevel, int? keptShoot, int? keptBlock)
    {
        SetValues(level, shootBest, blockBest);

        Rank.ShowLeaderBoard();
        // Stops a tenth of a second short of the sign-in, so the second tap falls while it is
        // still running.
        Host.StepSeconds(LocalGameServices.SIGN_IN_SECONDS - 0.1f);
        Rank.ShowLeaderBoard();
        Assert.False(Rank.Platform.IsAuthenticated);
        Assert.False(PlayServiceRank.IsScoreInited());

        // Now 0.1 seconds past the end of the first tap's wait. Had the second tap restarted the
        // wait, it would be only 0.2 seconds old.
        Host.StepSeconds(0.2f);
        Assert.True(Rank.Platform.IsAuthenticated);
        Assert.Equal(1, Prefs.GetInt(PlayServiceRank.KEY_INIT_SCORE, 0));
        Assert.Equal(new[] { keptLevel, keptShoot, keptBlock }, KeptValues());

        // The sign-in tap opens no screen and leaves the resume flag alone; the tap during it joined it.
        Assert.Null(LeaderboardPanel.Current);
        Assert.True(GlobalManager.showAdOnResume);
        // Two taps, one sign-in: a second request would have logged the message again.
        Assert.Single(Host.LogLines, l => l.Contains("Game services: signed in.", StringComparison.Ordinal));
    }

    [Fact]
    public void SignedInTapUploadsOpensEveryBoardAndTheResumeAfterShowsNoAdvertisement()
    {
        SetValues(4, 800, 90);
        SignIn();
        SetValues(9, 2400, 0);

        Rank.ShowLeaderBoard();

        // The tap sends the new 9 and 2400, while the block score of 0 is not uploaded, so the 90
        // from the sign-in stays.
        Assert.Equal(new int?[] { 9, 2400, 90 }, KeptValues());
        Assert.False(GlobalManager.showAdOnResume);
        LeaderboardPanel panel = LeaderboardPanel.Current ?? throw new InvalidOperationException("No panel.");
        Assert.Equal(new[] { PlayServiceRank.RANK_SORT_LEVEL, PlayServiceRank.RANK_SHOOT_2048, PlayServiceRank.RANK_1010 }, panel.BoardIds);

        Host.Pause();
        Host.Resume();
        // The cleared flag suppresses the advertisement for one resume, and that resume sets it
        // again for the next.
        Assert.Equal(0, AdsManager.openAdRequests);
        Assert.True(GlobalManager.showAdOnResume);
    }

    [Fact]
    public void LaterSignInsUploadNothingByThemselvesButEverySignedInTapDoes()
    {
        SetValues(6, 500, 40);
        SignIn();

        // A new process: the platform forgets the sign-in, the store keeps the flag and the boards.
        game.Restart();
        StartServices();
        SetValues(12, 900, 70);
        SignIn();
        // The boards still hold the first run's values although the current ones are higher: the
        // stored flag marks the one-time upload as done, so signing in again sends nothing.
        Assert.Equal(new int?[] { 6, 500, 40 }, KeptValues());

        // Already signed in, so this tap takes the upload path whatever the flag says.
        Rank.ShowLeaderBoard();
        Assert.Equal(new int?[] { 12, 900, 70 }, KeptValues());
    }

    [Fact]
    public void KeptBestIsNeverLoweredAndNothingIsSentBeforeSignIn()
    {
        // A score reported before the sign-in is dropped and not queued, so the board stays empty.
        Rank.AddScoreToLeaderBoard(GameConfig.GAME_SHOOT_2048, 700);
        Assert.Null(LocalGameServices.BestOf(PlayServiceRank.RANK_SHOOT_2048));

        SignIn();
        // Mixes lower, equal, higher and zero scores; the kept best goes 500, 500, 500, 800, 800.
        foreach (int score in new[] { 500, 300, 500, 800, 0 })
        {
            Rank.AddScoreToLeaderBoard(GameConfig.GAME_SHOOT_2048, score);
        }

        Assert.Equal(800, LocalGameServices.BestOf(PlayServiceRank.RANK_SHOOT_2048));
    }

    /// <summary>
    /// An empty board id means that the game has no leaderboard, which also holds for an empty game
    /// name.
    /// </summary>
    [Theory]
    [InlineData(GameConfig.GAME_TOLVEX, PlayServiceRank.RANK_SORT_LEVEL)]
    [InlineData(GameConfig.GAME_SHOOT_2048, PlayServiceRank.RANK_SHOOT_2048)]
    [InlineData(GameConfig.GAME_1010, PlayServiceRank.RANK_1010)]
    [InlineData(GameConfig.GAME_HEX2048, "")]
    [InlineData("", "")]
    public void AGameIdReachesOnlyItsOwnBoard(string gameName, string board)
    {
        // With all values at zero the first sign-in uploads nothing, so the 42 below is the one
        // score that can appear on a board.
        SetValues(0, 0, 0);
        SignIn();

        Rank.AddScoreToLeaderBoard(gameName, 42);

        Assert.Equal(board, PlayServiceRank.BoardOf(gameName));
        foreach (LocalBoard b in LocalGameServices.Boards)
        {
            // When the expected board is the empty string, no board id matches and all of them
            // must still be empty.
            Assert.Equal(b.Id == board ? 42 : null, LocalGameServices.BestOf(b.Id));
        }
    }

    [Fact]
    public void FailedSignInShowsNothingAndTheNextTapTriesAgain()
    {
        SetValues(3, 100, 0);
        Local.SignInFails = true;
        Rank.ShowLeaderBoard();
        Host.StepSeconds(1f);

        Assert.False(Rank.Platform.IsAuthenticated);
        Assert.False(PlayServiceRank.IsScoreInited());
        Assert.Null(LeaderboardPanel.Current);
        Assert.DoesNotContain(LocalGameServices.SIGNED_IN_MESSAGE, Host.DrawnTexts());

        // The failed attempt must not leave the service waiting: the same manager signs in on the
        // next tap and only then does the one-time upload.
        Local.SignInFails = false;
        SignIn();
        Assert.True(PlayServiceRank.IsScoreInited());
        Assert.Equal(new int?[] { 3, 100, null }, KeptValues());
    }

    [Fact]
    public void AnExceptionStartingTheSignInGoesToTheLog()
    {
        // The exception is thrown inside the Authenticate call itself, not handed to its callback,
        // so ShowLeaderBoard has to catch it and log the message.
        Rank.Platform = new ThrowingPlatform();

        Rank.ShowLeaderBoard();
        Host.Step();

        Assert.Contains(Host.LogLines, l => l.Contains("sign-in could not start", StringComparison.Ordinal) && l.Contains("no network", StringComparison.Ordinal));
        Assert.False(PlayServiceRank.IsScoreInited());
    }

    [Fact]
    public void AnUnusableStoredBestShowsNoScoreAndTheNextReportReplacesIt()
    {
        string key = LocalGameServices.KEY_BEST_PREFIX + PlayServiceRank.RANK_1010;
        // Two kinds of bad data: text where a number belongs, and a negative number. Both read as
        // no score, and the text case must also name its key in the log.
        Prefs.SetString(key, "lots");
        Prefs.SetInt(LocalGameServices.KEY_BEST_PREFIX + PlayServiceRank.RANK_SORT_LEVEL, -4);

        Assert.Null(LocalGameServices.BestOf(PlayServiceRank.RANK_1010));
        Assert.Null(LocalGameServices.BestOf(PlayServiceRank.RANK_SORT_LEVEL));
        Assert.Contains(Host.LogLines, l => l.Contains(key, StringComparison.Ordinal));

        SetValues(2, 0, 15);
        SignIn();
        // The bad entries do not count as bests to beat: 2 and 15 replace them, and the shooting
        // score of 0 is not sent.
        Assert.Equal(new int?[] { 2, null, 15 }, KeptValues());
    }

    /// <summary>
    /// Writes the static fields that uploads read, so a later call changes what the next tap sends.
    /// </summary>
    private static void SetValues(int level, int shootBest, int blockBest)
    {
        DataRingUtils.currentLevel = level;
        DataShootUtils.bestScore = shootBest;
        Data1010Utils.bestScore = blockBest;
    }

    /// <summary>
    /// In the order of Boards: level, Shoot 2048, then 1010, with null for a board that has no
    /// score.
    /// </summary>
    private static int?[] KeptValues() => LocalGameServices.Boards.Select(b => LocalGameServices.BestOf(b.Id)).ToArray();

    private void StartServices()
    {
        ShellServices.Create();
        Host.Step();
    }

    /// <summary>
    /// Must be called while signed out; when already signed in, the same tap would upload and open
    /// the panel.
    /// </summary>
    private void SignIn()
    {
        Rank.ShowLeaderBoard();
        Assert.True(Host.StepUntil(() => Rank.Platform.IsAuthenticated, 120));
    }

    /// <summary>
    /// A platform that is never signed in, so a tap leads to Authenticate, which throws. The
    /// reporting and showing calls throw as well, so one made without a sign-in does not pass
    /// unnoticed.
    /// </summary>
    private sealed class ThrowingPlatform : IGameServices
    {
        public bool IsAuthenticated => false;

        public void Initialize()
        {
        }

        public void SetDebugLog(bool enabled)
        {
        }

        public void Activate()
        {
        }

        public void Authenticate(Action<bool, string> onComplete) => throw new InvalidOperationException("no network");

        public void ReportScore(long score, string boardId, Action<bool> onComplete) => throw new InvalidOperationException("not signed in");

        public void ShowLeaderboards() => throw new InvalidOperationException("not signed in");

        public void ShowLeaderboard(string boardId) => throw new InvalidOperationException("not signed in");

        public void ReportProgress(string achievementId, double progress, Action<bool> onComplete) => throw new InvalidOperationException("not signed in");

        public void ShowAchievements() => throw new InvalidOperationException("not signed in");
    }
}
