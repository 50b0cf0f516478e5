using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>The openers of the standing pages and screens. Those marked so do nothing while the buttons are locked.</summary>
internal sealed partial class UIViewController
{
    private readonly Dictionary<string, Node> openPages = new(StringComparer.Ordinal);

    /// <summary>The open page of that name, or null.</summary>
    public Node? FindOpenPage(string name) =>
        openPages.TryGetValue(name, out var node) && !node.IsDestroyed ? node : null;

    /// <summary>Builds the page registered under <paramref name="request"/>'s name; nothing (null) when none is.</summary>
    public Node? OpenPage(PageRequest request)
    {
        if (!Registry.Pages.TryGetValue(request.Name, out var factory))
        {
            return null;
        }
        var node = factory(Shell, PageLayer, request);
        openPages[request.Name] = node;
        return node;
    }

    private Node? OpenPage(string name) => OpenPage(new PageRequest(name));

    /// <summary>Locked.</summary>
    public void OpenSettingPage()
    {
        if (ButtonCanResponse)
        {
            OpenPage(PageNames.Settings);
        }
    }

    /// <summary>Locked.</summary>
    public void OnClickPauseButton()
    {
        if (ButtonCanResponse)
        {
            OpenPage(PageNames.Pause);
        }
    }

    public void OpenAskMeanPage(string word) => OpenPage(new PageRequest(PageNames.AskMeaning) { Word = word });

    /// <summary>Builds <paramref name="template"/> as a page of the overlay.</summary>
    public Node OpenMessageBoxPage(ViewTemplate template) => template.Instantiate(PageLayer);

    /// <summary>Locked.</summary>
    public void OpenIAP()
    {
        if (!ButtonCanResponse)
        {
            return;
        }
        OnOpenShop?.Invoke();
        OpenPage(new PageRequest(PageNames.Shop) { Form = ShopForm.Normal });
    }

    public void ShowIAPViewOnCoinNotEnough(GameItemType item) =>
        OpenPage(new PageRequest(PageNames.Shop) { Form = ShopForm.CoinNotEnough, Item = item });

    /// <summary>Locked.</summary>
    public void ShowLanguageDialog()
    {
        if (ButtonCanResponse)
        {
            OpenPage(PageNames.Language);
        }
    }

    public void OpenSimpleDictionary(string word, int visibleLetters) =>
        OpenPage(new PageRequest(PageNames.SimpleDictionary) { Word = word, VisibleLetters = visibleLetters });

    public void OpenMainDictionary() => OpenPage(PageNames.MainDictionary);

    /// <summary>Closes the bonus-word page when it is the top pop-up, opens it otherwise.</summary>
    public void OpenBonusWordDictionary()
    {
        var open = FindOpenPage(PageNames.BonusWords);
        if (open != null && ReferenceEquals(TopPopup, open))
        {
            PopViewFromPresendingStack();
            return;
        }
        OpenPage(PageNames.BonusWords);
    }

    /// <summary>Locked.</summary>
    public void OpenDictionary()
    {
        if (ButtonCanResponse)
        {
            (ApplicationSceneManager.Instance?.PresentingSceneFSM as IDic)?.OnDictionaryBtnTap();
        }
    }

    /// <summary>Locked.</summary>
    public void CheckBonusWord()
    {
        if (!ButtonCanResponse)
        {
            return;
        }
        OnOpenBonus?.Invoke();
        (ApplicationSceneManager.Instance?.PresentingSceneFSM as IBonusWords)?.OnBonusWordBtnTap();
    }

    /// <summary>Locked. No screen has a shuffle, so only the sound plays.</summary>
    public void ShuffleWord()
    {
        if (ButtonCanResponse)
        {
            SoundManager.Instance?.PlayUIAudio("shuffle");
        }
    }

    /// <summary>Locked.</summary>
    public void InviteFriends()
    {
        if (ButtonCanResponse)
        {
            (ApplicationSceneManager.Instance?.PresentingSceneFSM as HomeStateMachine)?.OnInviteBtnTap();
        }
    }

    /// <summary>Locked. The free-coins button: the rewarded video offer.</summary>
    public void OnRewardBtnClick()
    {
        if (ButtonCanResponse)
        {
            OpenPage(PageNames.RewardVideo);
        }
    }

    public void DisplayRateView() => OpenPage(PageNames.Rate);

    /// <summary>Locked.</summary>
    public void OnClickChapter()
    {
        if (ButtonCanResponse)
        {
            OpenChapterPage();
        }
    }

    public void OpenChapterPage() => ApplicationSceneManager.Instance?.SwitchToSelectChapterScene();

    public void OnClickTheme() => ApplicationSceneManager.Instance?.SwithToTheme();

    /// <summary>Locked. The on-screen back buttons.</summary>
    public void GoBack()
    {
        if (ButtonCanResponse)
        {
            (ApplicationSceneManager.Instance?.PresentingSceneFSM as IBack)?.OnBackBtnTap();
        }
    }
}
