using Zeph.Common;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Text;
using Zeph.Main.UI;

namespace Zeph.Main.Strings;

/// <summary>
/// Fills the text component on its own object with the text of <see cref="key"/>, formatted with
/// <see cref="parameters"/>, and refreshes it whenever the locale changes.
/// </summary>
public sealed class LocaleLoader : ZephBehaviour
{
    /// <summary>Set by the template, or through <see cref="Fill(string)"/>.</summary>
    public string key = "";

    /// <summary>Format arguments. Null formats with one empty argument (so "{0}" disappears); an empty list leaves
    /// the placeholders as written.</summary>
    public List<string>? parameters = [];

    private bool _isLoaded;
    private Action<string>? _setText;
    private StringsManager? _subscribedTo;

    /// <summary>The text last written; empty before the first fill.</summary>
    public string Text { get; private set; } = "";

    public void Fill(string newKey)
    {
        if (!string.IsNullOrEmpty(newKey))
            key = newKey;
        Load();
        SetText();
    }

    /// <summary>Replaces the parameters, even with none, then fills with the key.</summary>
    public void Fill(string newKey, string[]? newParameters)
    {
        parameters = newParameters?.ToList();
        Fill(newKey);
    }

    public void SetText()
    {
        // A filler waiting for its key from code shows nothing rather than looking up "".
        Text = string.IsNullOrEmpty(key) ? "" : StringsManager.Get(key, parameters?.Cast<object?>().ToArray());
        _setText?.Invoke(Text);
    }

    protected override void FirstUpdate()
    {
        _subscribedTo = StringsManager.Instance;
        _subscribedTo.OnLocaleChanged += SetText;
        Load();
    }

    protected override void Destroyed()
    {
        if (_subscribedTo is not null)
            _subscribedTo.OnLocaleChanged -= SetText;
        _subscribedTo = null;
    }

    private void Load()
    {
        if (_isLoaded)
            return;
        _isLoaded = true;
        _setText = FindTextSetter();
        if (_setText is null)
            Log.WarningOnce("locale-loader:" + Owner.Name, $"Text filler on '{Owner.Name}' has no text component beside it.");
        SetText();
    }

    private Action<string>? FindTextSetter()
    {
        // A text with links takes the bracketed form and shows it cleaned.
        if (Get<LinkText>() is { } links)
            return text => links.Text = text;
        if (Get<UiText>() is { } label)
            return text => label.Text = text;
        if (Get<TextRenderer>() is { } world)
            return text => world.Text = text;
        return null;
    }
}
