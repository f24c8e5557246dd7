namespace Tolvex.Game.Remnants;

/// <summary>
/// The shards of a crushed brick: a particle burst on the same object that throws pieces of the brick's own
/// shape. The object is expected to carry a <see cref="ParticleBurst"/>.
/// </summary>
public sealed class BrickCrushParticle : Component
{
    /// <summary>How long a played effect stays before its object is removed.</summary>
    private const float LIFETIME = 2f;

    public BrickType brickType;

    /// <summary>Sprite names: 0 the square brick, 1 to 4 the triangles in the order of their types.</summary>
    public string[] brickSprites = Array.Empty<string>();

    public void SetBrickType(BrickType type)
    {
        brickType = type;
        switch (type)
        {
            case BrickType.RECT:
                SetShardSprite(0);
                GameObject.LocalRotation = 0f;
                break;
            case BrickType.TRI_TOP_LEFT:
            case BrickType.TRI_TOP_RIGHT:
            case BrickType.TRI_BOTTOM_LEFT:
            case BrickType.TRI_BOTTOM_RIGHT:
                SetShardSprite(type - BrickType.TRI_TOP_LEFT + 1);
                break;
        }
    }

    /// <summary>Shows the shards of a brick of that type, then removes the effect.</summary>
    public void PlayParticle(BrickType type)
    {
        SetBrickType(type);
        PlayEffect();
        GameObject.Destroy(LIFETIME);
    }

    public void PlayEffect() => GameObject.GetComponent<ParticleBurst>()?.Play();

    private void SetShardSprite(int index)
    {
        ParticleBurst? burst = GameObject.GetComponent<ParticleBurst>();
        if (burst == null)
        {
            return;
        }

        if (index >= brickSprites.Length)
        {
            Log.Warn($"Brick crush effect '{Name}' has no sprite {index}; its shards stay as they were.");
            return;
        }

        burst.Sprite = brickSprites[index];
    }
}
