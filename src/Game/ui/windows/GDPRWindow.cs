using Zeph.Main.UI;

namespace Zeph.Main.Windows;

/// <summary>
/// The consent window: a text with links to the terms of use (link 0) and the privacy policy (link 1), and one
/// accept button that submits. It has no close button and ignores the overlay; the back key quits the game, since
/// leaving is how the player declines. A link opens its page and leaves the window open.
/// </summary>
public sealed class GDPRWindow : BaseWindow
{
    public const string WindowName = "GDPRWindow";
    public const int PrivacyPolicyLink = 1;

    public LinkText? linkText;

    private Data? _info;
    private int _choiceUser = -1;

    public sealed class Data
    {
        public Action? TermsOfUseAction;

        public Action? PrivacyPolicyAction;
    }

    public Data? Info => _info;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        // Nothing but the accept button closes it, whatever the template says.
        canEscape = false;
        canClickBlackout = false;
        if (data is not Data info)
        {
            _info = null;
            Closed();
            return;
        }
        _info = info;
        _choiceUser = -1;
        if (linkText is not null)
            linkText.OnClickLink += OnClickLink;
    }

    /// <summary>Only the first link clicked before the next frame counts.</summary>
    public void OnClickLink(int linkID)
    {
        if (_choiceUser == -1)
            _choiceUser = linkID;
    }

    /// <summary>The back key: the player who does not agree leaves the game.</summary>
    public override void Escape()
    {
        if (IsInitialize)
            GameCore.ExitGame();
    }

    public override void Closed()
    {
        base.Closed();
        if (linkText is not null)
            linkText.OnClickLink -= OnClickLink;
    }

    protected override void Update()
    {
        if (_choiceUser == -1)
            return;
        var choice = _choiceUser;
        _choiceUser = -1;
        if (choice == PrivacyPolicyLink)
            _info?.PrivacyPolicyAction?.Invoke();
        else
            _info?.TermsOfUseAction?.Invoke();
    }
}
