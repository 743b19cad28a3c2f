namespace Ferrowyn.Content.Templates;

/// <summary>Writes the text of one key into its label whenever it appears, since the language can change in a run.</summary>
public sealed class FixedText(string key) : Component
{
    protected override void OnEnable() => Object.Require<Label>().Text = L.Get(key);
}
