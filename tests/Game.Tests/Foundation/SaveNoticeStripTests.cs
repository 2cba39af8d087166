/*
 * Boots to the menu and checks that the save notice object exists there with its strip switched
 * off while Prefs reports no problem.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

[Collection("Game")]
public sealed class SaveNoticeStripTests
{
    [Fact]
    public void While_saves_work_the_menu_shows_no_save_warning_strip()
    {
        using var host = Boot.ToMenu();
        Assert.Null(Prefs.SaveProblem);
        var notice = EngineObject.FindFirst<SaveNotice>();
        Assert.NotNull(notice);
        Assert.False(notice!.strip!.ActiveSelf);
    }
}
