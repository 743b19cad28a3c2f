namespace Ferrowyn.Content.Templates;

/// <summary>Writes a key's text into its label whenever it appears, since the language can change in a run.</summary>
public sealed class FixedText(string key) : Component
{
    protected override void OnEnable() => Object.Require<Label>().Text = L.Get(key);
}
