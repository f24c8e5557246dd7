using Tolvex.Engine.Hosting;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Shell;

/// <summary>
/// The first scene and the scene every change of game passes through: it loads the saved data, records
/// today's login, fits the canvas, then loads the next scene.
/// </summary>
public sealed class LoadingScene : Component
{
    // The same test as LayoutUtils.IsFixWidth, written out: 53/30.
    private const float FIX_WIDTH_RATIO = 1.7666667f;

    // A new player goes straight into Tolvex, after a short look at the loading screen.
    private const float COLD_START_DELAY = 0.5f;

    /// <summary>A scene asked for by name at start-up; the first pass opens it instead of the cold-start choice.</summary>
    internal static string? openFirst;

    // Kept for the life of the scene; nothing reads it.
    private AsyncLoad? async;

    /// <summary>Builds the scene: a root "Canvas" carrying the canvas and this controller.</summary>
    public static void Build()
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<LoadingScene>();
        ShellScreens.Backdrop(root);
        ShellScreens.Logo(root, new Vector2(0f, 160f));
        for (int i = 0; i < 3; i++)
        {
            Image dot = Ui.Ui.Image(root, "Dot" + i, ArtNames.CIRCLE, Color.White.WithAlpha(0.35f), new Vector2(30f, 30f), new Vector2((i - 1) * 60f, -420f));
            dot.RaycastTarget = false;
            dot.TweenFade(1f, 0.45f).SetDelay(i * 0.15f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(dot.GameObject.InstanceId);
        }

        ShellServices.Create();
    }

    protected override void Awake()
    {
        GameConfig.InitAllUserData();
        UserData.firstLoginToday = UserData.LoginToday();
        FitCanvas();
    }

    protected override void Start() => StartCoroutine(LoadNextScene());

    private void FitCanvas()
    {
        Canvas? canvas = GetComponent<Canvas>() ?? GameObject.FindByName("Canvas")?.GetComponent<Canvas>();
        if (canvas == null)
        {
            Log.Warn("Loading scene has no root canvas to fit.");
            return;
        }

        canvas.MatchWidthOrHeight = (float)Screen.Height / Screen.Width >= FIX_WIDTH_RATIO ? 0f : 1f;
    }

    private IEnumerator LoadNextScene()
    {
        string? target = SceneController.TARGET_SCENE;
        if (openFirst != null)
        {
            target = openFirst;
            openFirst = null;
        }
        else if (target == null)
        {
            // Cold start: the menu once the tutorial is behind the player, else the game itself.
            if (DataRingUtils.IsGuideComplete())
            {
                target = SceneController.INDEX_SCENE;
            }
            else
            {
                yield return new WaitForSeconds(COLD_START_DELAY);
                target = SceneController.GAME_TOLVEX;
            }
        }

        async = SceneManager.LoadSceneAsync(target);
        async.AllowSceneActivation = true;
    }
}
