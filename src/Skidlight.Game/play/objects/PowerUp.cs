using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The shape of the three power-up pickups: a free one (type 1) starts a timed buff, any other opens the offer.</summary>
public abstract class PowerUp : Colliable
{
    const float RemoveDelay = 1;
    const string AdBadge = "Ad";

    /// <summary>1 for a free power-up; from the map record's parameters.</summary>
    public int type = 1;

    /// <summary>The hero whose body touched the pickup.</summary>
    public HeroCtr? heroCtr;

    /// <summary>Every sprite under the pickup.</summary>
    public List<SpriteRenderer> allSrs = [];

    /// <summary>The advert badge, the child "Sprite/Ad".</summary>
    public SpriteRenderer? ad;
    public Transform? desEffect;
    public AudioSource? aSource;

    /// <summary>The offer that a non-free pickup opens.</summary>
    protected abstract PropsType Offer { get; }

    /// <summary>Whether the hero has this buff without limit, which a pickup must not shorten.</summary>
    protected abstract bool IsUnlimited(HeroCtr hero);

    /// <summary>Starts the timed buff.</summary>
    protected abstract void Grant(HeroCtr hero);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        allSrs = SceneObject.GetComponentsInChildren<SpriteRenderer>(true);
        ad = Controls.At(Transform, "Sprite/Ad", nameof(PowerUp))?.SceneObject.GetComponent<SpriteRenderer>();
        aSource = GetComponent<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => SetColor();

    /// <summary>Tints the pickup prize-yellow when free, violet when an offer, and shows the badge on offers.</summary>
    public void SetColor()
    {
        allSrs = SceneObject.GetComponentsInChildren<SpriteRenderer>(true);
        var color = type == 1 ? GlobalConfig.ColorInGame[InGameColorName.PrizeYellow] : GlobalConfig.GameColor[1];
        ad?.SceneObject.SetActive(type != 1);
        foreach (var s in allSrs)
            if (s.Name != AdBadge)
                s.Color = color;
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (collider.Tag != "PlayerBody")
            return;
        if (selfCollider is not null)
            selfCollider.Enabled = false;
        BattleResManager.Instance.SetEffectColor2TgtColor(
            Transform,
            "StarHitEffect",
            GlobalConfig.ColorInGame[InGameColorName.PrizeYellow],
            out desEffect,
            RemoveDelay,
            false,
            true
        );
        foreach (var s in allSrs)
            s.Enabled = false;
        SceneObject.Destroy(SceneObject, RemoveDelay);
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, "");
        heroCtr = collider.SceneObject.GetComponent<HeroCtr>();
        if (heroCtr is not null && IsUnlimited(heroCtr))
            return;
        if (type == 1)
        {
            if (heroCtr is not null)
                Grant(heroCtr);
        }
        else
            WindowManager.Instance.OpenWindow(WindowName.ItemAndRevivalWindow, Offer);
    }
}
