using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One of a pair of portals: the hero's body entering an armed one comes out of its partner, still on its way.</summary>
/// <remarks>
/// The jump disarms both portals, and each arms again once the hero's body has left it, so the hero does not
/// bounce straight back. The pair number is the name of the portal's last child, which the level filling writes.
/// </remarks>
public sealed class Portal : Colliable
{
    /// <summary>The portal is armed.</summary>
    public bool Active { get; set; } = true;

    /// <summary>The pair number.</summary>
    public int curNum;

    /// <summary>The other portal with the same number, or null when the level has none.</summary>
    public Portal? partner;
    public AudioSource? aSource;

    /// <summary>The hero's body overlapped the portal in the previous and in this physics step.</summary>
    public bool lastPlayerIn,
        playerIn;

    /// <summary>Glow colours by pair number, so that a player sees which two portals belong together.</summary>
    static readonly Color[] PairColors =
    [
        Color.FromBytes(0xC8, 0xF5, 0x6A),
        Color.FromBytes(0x7F, 0xD8, 0xFF),
        Color.FromBytes(0xFF, 0x9A, 0x3C),
        Color.FromBytes(0xE0, 0x8C, 0xFF),
    ];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        aSource = GetComponent<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        InitStatus();
        if (Controls.At(Transform, "Sprite", nameof(Portal))?.SceneObject.GetComponent<SpriteRenderer>() is { } sr)
            sr.Color = PairColors[((curNum % PairColors.Length) + PairColors.Length) % PairColors.Length] with
            {
                A = sr.Color.A,
            };
    }

    /// <summary>Reads the pair number and finds the partner in the running level's table.</summary>
    public void InitStatus()
    {
        var t = Transform;
        curNum =
            t.ChildCount > 0
            && int.TryParse(
                t.GetChild(t.ChildCount - 1).SceneObject.Name,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var n
            )
                ? n
                : 0;
        partner = BattleDataManager.Instance.Scene.PairedPortals?.GetValueOrDefault(curNum)?.Find(p => p != this);
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        lastPlayerIn = playerIn;
        playerIn = false;
        base.OnPhysicsStep(step);
        if (lastPlayerIn && !playerIn && !Active)
            Active = true;
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (collider.Tag != LevelLayers.TagPlayerBody)
            return;
        var armed = Active;
        playerIn = true;
        // A portal without a partner leads nowhere: the hero passes over it.
        if (!armed || !partner.IsAlive())
            return;
        partner.Active = false;
        Active = false;
        if (BattleDataManager.Instance.heroCtr is not { } hero || !hero.IsAlive())
            return;
        var dir = hero.MoveDir;
        StartTask(hero.MoveInstantly(partner.Transform.Position, () =>
            {
                hero.MovementParameterSet(dir.X, dir.Y, false);
                hero.OnPlayerHitScoutPoint();
            }));
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, "");
    }
}
