using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The tube and run templates: a tube is its back glass, the falling stream, the water layer, the outline
/// and the highlight, a cap, the two completion bursts and an invisible hit area; a run is an object of the
/// water layer with its wave.
/// </summary>
public static class TubeTemplate
{
    /// <summary>The tube takes taps a little wider than its glass.</summary>
    public const float HIT_WIDTH = 200f;

    public static TubeSc CreateTube(GameObject parent, string name)
    {
        WaterArt.EnsureRegistered();
        var root = new GameObject(name, parent) { SizeDelta = new Vector2(WaterConfig.TUBE_WIDTH, WaterConfig.TUBE_HEIGHT) };
        root.AddComponent<CanvasGroup>();
        Image hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;

        Image foot = Ui.Image(root, "Foot", WaterArt.TubeSprite(1) + "_foot", Color.White, new Vector2(WaterConfig.TUBE_WIDTH, 40f), new Vector2(0f, -266f));
        foot.RaycastTarget = false;
        Image shadow = Layer(root, "BottleShadow");
        Image line = Ui.Image(root, "FillingLine", null, Color.White, new Vector2(7f, 600f));
        line.RaycastTarget = false;
        line.GameObject.Pivot = new Vector2(0.5f, 0f);
        line.GameObject.SetActive(false);
        GameObject water = new("WaterLayer", root) { SizeDelta = new Vector2(WaterConfig.WATER_WIDTH, 480f) };
        water.AddComponent<WaterLayer>();
        Image outline = Layer(root, "Bottle");
        Image highlight = Layer(root, "BottleHighlight");

        GameObject cap = new("Cap", root) { SizeDelta = new Vector2(150f, 30f), AnchoredPosition = TubeSc.DEFAULT_CAP_POS };
        cap.SetActive(false);

        TubeSc tube = root.AddComponent<TubeSc>();
        tube.bottleShadow = shadow;
        tube.foot = foot.GameObject;
        tube.fillingLine = line;
        tube.waterLayer = water;
        tube.bottle = outline;
        tube.bottleHighlight = highlight;
        tube.cap = cap;
        tube.bottleContent = root;
        tube.completeParticleDark = Burst(root, "CompleteDark", Color.FromRgb(0xFFE680));
        tube.completeParticleWhite = Burst(root, "CompleteWhite", Color.White);

        Button button = root.AddComponent<Button>();
        button.PressScale = 1f;
        button.TargetGraphic = hit;
        button.OnClick.AddListener(tube.OnClickBottle);
        root.SizeDelta = new Vector2(WaterConfig.TUBE_WIDTH, WaterConfig.TUBE_HEIGHT);
        return tube;
    }

    public static WaterSc CreateWater(GameObject waterLayer)
    {
        var go = new GameObject("Water", waterLayer) { SizeDelta = new Vector2(WaterConfig.WATER_WIDTH, 0f) };
        WaterSc run = go.AddComponent<WaterSc>();
        var wave = new GameObject("Wave", go);
        wave.SetActive(false);
        run.waveImage = wave;
        return run;
    }

    /// <summary>A sparkle burst, played each time its object is switched on; faster and longer for bigger moments.</summary>
    internal static ParticleBurst AddSparkles(GameObject go, int count, float maxSpeed, float maxLifetime)
    {
        ParticleBurst burst = go.AddComponent<ParticleBurst>();
        burst.Sprite = RingArt.SPARKLE;
        burst.Count = count;
        burst.MinSpeed = maxSpeed * 0.4f;
        burst.MaxSpeed = maxSpeed;
        burst.MinLifetime = maxLifetime * 0.55f;
        burst.MaxLifetime = maxLifetime;
        burst.Gravity = -800f;
        burst.StartSize = 42f;
        burst.EndSize = 6f;
        go.AddComponent<FireworkBurst>().burst = burst;
        return burst;
    }

    // A full-size picture of the tube, stretched with it.
    private static Image Layer(GameObject root, string name)
    {
        var go = new GameObject(name, root) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        Image image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static GameObject Burst(GameObject root, string name, Color tint)
    {
        var go = new GameObject(name, root) { AnchoredPosition = new Vector2(0f, 230f) };
        go.SetActive(false);
        ParticleBurst burst = AddSparkles(go, 20, 560f, 0.85f);
        burst.EmitRadius = 30f;
        burst.StartColor = tint;
        return go;
    }
}
