using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The picture counterpart of <see cref="LanguageTextPatch"/>; pictures by language come from the tile names, so it changes nothing.</summary>
public sealed class LanguageImagePatch : Behaviour
{
    /// <summary>A picture slot that nothing fills.</summary>
    public Sprite? _sprite;

    /// <inheritdoc/>
    protected override void OnEnabled() => _ = SceneObject.GetComponent<Image>()?.Sprite?.Name;
}
