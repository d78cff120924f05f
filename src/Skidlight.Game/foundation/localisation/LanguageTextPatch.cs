using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Lets a template carry a text id as a label's design-time text: the label shows the id's text once enabled.</summary>
public sealed class LanguageTextPatch : Behaviour
{
    /// <summary>The last text set.</summary>
    public string _str = "";

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        var label = SceneObject.GetComponent<Text>();
        if (label is null || label.Value == "")
            return;
        // After the first replacement the text is no longer a number, so later enables leave it.
        if (!int.TryParse(label.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            return;
        label.Value = _str = L.G(id);
    }
}
