/*
 * Serves the maps with two page objects used in turn. A click flips the page index, moves
 * LevelManager to the neighbouring map, slides the old page out and the new one in, then redraws
 * the title and preview.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Pages through the maps: the title, the preview and the two level pages that slide in turn.</summary>
public sealed class LevelUI : Behaviour
{
    public Button? btnNext, btnPrev;
    public PageLevel[] pagesLevel = new PageLevel[2];
    public Label? titleMap;
    public Image? imgPreviewMap;
    /// <summary>
    /// One is 0 while the other is 1; a click stores the old index, then flips with 1 -
    /// currentPage.
    /// </summary>
    public int currentPage, latePage = 1;

    protected override void Start()
    {
        btnNext?.OnClick.AddListener(ClickNext);
        btnPrev?.OnClick.AddListener(ClickPrev);
        currentPage = 0;
        latePage = 1;
        pagesLevel[0]?.Show(true);
        pagesLevel[1]?.Hide(true);
        ShowMap();
    }

    public void ClickNext()
    {
        latePage = currentPage;
        currentPage = 1 - currentPage;
        // Comes before SwitchTab, whose ShowMap reads mapConfig and would otherwise still show the
        // map being left.
        LevelManager.Instance?.ClickNext();
        SwitchTab(true);
    }

    public void ClickPrev()
    {
        latePage = currentPage;
        currentPage = 1 - currentPage;
        LevelManager.Instance?.ClickPrev();
        SwitchTab(false);
    }

    public void SwitchTab(bool next)
    {
        pagesLevel[latePage]?.Hide(next);
        pagesLevel[currentPage]?.Show(next);
        ShowMap();
    }

    void ShowMap()
    {
        var config = LevelManager.Instance?.mapConfig;
        if (titleMap.IsAlive()) titleMap!.Text = config?.DisplayName ?? "";
        if (imgPreviewMap.IsAlive()) imgPreviewMap!.Sprite = config?.Preview;
    }
}
