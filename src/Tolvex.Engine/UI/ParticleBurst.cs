using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.UI;

/// <summary>
/// A one-shot burst of particles from the object's pivot (a merge pop, a star shower): <see cref="Play"/>
/// throws <see cref="Count"/> particles at once; they fly, fall under <see cref="Gravity"/>, change size
/// and colour over their life and vanish. Particles live in the object's own space, so they follow it.
/// </summary>
public sealed class ParticleBurst : Component, IDrawable
{
    /// <summary>The round sprite drawn when <see cref="Sprite"/> is null.</summary>
    public const string DOT_SPRITE = "Tolvex/ParticleDot";

    private const int DOT_PIXELS = 64;

    private Particle[] particles = Array.Empty<Particle>();
    private int alive;

    public int Count { get; set; } = 24;

    /// <summary>Launch speed range, canvas units a second.</summary>
    public float MinSpeed { get; set; } = 300f;

    public float MaxSpeed { get; set; } = 700f;

    /// <summary>Life range, seconds.</summary>
    public float MinLifetime { get; set; } = 0.5f;

    public float MaxLifetime { get; set; } = 0.9f;

    /// <summary>Vertical acceleration, canvas units a second squared; negative pulls down.</summary>
    public float Gravity { get; set; } = -1200f;

    public float StartSize { get; set; } = 24f;

    public float EndSize { get; set; }

    /// <summary>Colour at birth and at death (fade out with a clear end colour); each particle's own colour multiplies it.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>When set, each particle takes one of these colours at random.</summary>
    public IReadOnlyList<Color>? Colors { get; set; }

    /// <summary>The sprite of each particle; null draws round dots.</summary>
    public string? Sprite { get; set; }

    /// <summary>The middle of the launch directions, degrees counter-clockwise from the right (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width of the launch fan in degrees; 360 throws in every direction.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Particles start at random points within this distance of the pivot.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Destroys the object when the burst is over.</summary>
    public bool DestroyOnFinish { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Particles still alive.</summary>
    public int AliveCount => alive;

    /// <summary>Raised once when the last particle of a burst dies.</summary>
    public UiEvent OnFinished { get; } = new();

    /// <summary>Starts a new burst, replacing any particles still flying.</summary>
    public void Play()
    {
        int count = Math.Max(0, Count);
        if (particles.Length < count)
        {
            particles = new Particle[count];
        }

        if (Sprite == null && !SpriteLibrary.Contains(DOT_SPRITE))
        {
            float r = DOT_PIXELS / 2f;
            SpriteLibrary.Register(new SpriteDef(DOT_SPRITE, DOT_PIXELS, DOT_PIXELS, [Shape.Circle(new Vector2(r, r), r, Color.White)]));
        }

        float minSpeed = MathF.Min(MinSpeed, MaxSpeed);
        float minLife = MathF.Max(0.01f, MathF.Min(MinLifetime, MaxLifetime));
        float maxLife = MathF.Max(minLife, MaxLifetime);
        IReadOnlyList<Color>? palette = Colors;
        for (int i = 0; i < count; i++)
        {
            float angle = (Direction + GameRandom.Range(-SpreadAngle / 2f, SpreadAngle / 2f)) * (MathF.PI / 180f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float startAngle = GameRandom.Range(0f, MathF.PI * 2f);
            float startDistance = EmitRadius > 0f ? EmitRadius * MathF.Sqrt(GameRandom.Value) : 0f;
            particles[i] = new Particle
            {
                Position = new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle)) * startDistance,
                Velocity = dir * GameRandom.Range(minSpeed, MathF.Max(minSpeed, MaxSpeed)),
                Life = GameRandom.Range(minLife, maxLife),
                Tint = palette is { Count: > 0 } ? palette[GameRandom.Range(0, palette.Count)] : Color.White,
            };
        }

        alive = count;
        IsPlaying = count > 0;
        if (!IsPlaying)
        {
            Finish();
        }
    }

    /// <summary>Removes every particle at once (no finish event).</summary>
    public void Stop()
    {
        alive = 0;
        IsPlaying = false;
    }

    public void Draw(DrawList list, in DrawContext context)
    {
        if (alive == 0)
        {
            return;
        }

        string sprite = Sprite ?? DOT_SPRITE;
        for (int i = 0; i < alive; i++)
        {
            ref readonly Particle p = ref particles[i];
            float t = Math.Clamp(p.Age / p.Life, 0f, 1f);
            Color color = Color.Lerp(StartColor, EndColor, t) * p.Tint;
            float a = color.A * context.Alpha;
            float size = StartSize + ((EndSize - StartSize) * t);
            if (a <= 0f || size <= 0f)
            {
                continue;
            }

            list.Add(new DrawCommand
            {
                Kind = DrawKind.Quad,
                Transform = context.World,
                Rect = new Rect(p.Position.X - (size / 2f), p.Position.Y - (size / 2f), size, size),
                Color = color.WithAlpha(a),
                Sprite = sprite,
                FillAmount = 1f,
                Source = context.Node,
            });
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var gravity = new Vector2(0f, Gravity * dt);
        for (int i = 0; i < alive; i++)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // Swap-remove: order among particles does not matter.
                particles[i--] = particles[--alive];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }

        if (alive == 0)
        {
            IsPlaying = false;
            Finish();
        }
    }

    private void Finish()
    {
        OnFinished.Invoke();
        if (DestroyOnFinish && !IsDestroyed)
        {
            GameObject.Destroy();
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public Color Tint;
    }
}
