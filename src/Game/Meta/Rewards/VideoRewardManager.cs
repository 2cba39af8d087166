using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The video ladder: the day's list of rewards, one cell each, paid in order for each video watched to the end.
/// The fourth cell always lends the next locked hero for a day.
/// </summary>
public sealed class VideoRewardManager : Behaviour
{
    public static VideoRewardManager? Instance => SceneInstance<VideoRewardManager>.Current;

    public const string ListPrefix = "Video/V";
    public const int HeroCell = 3, MinCells = 4;

    public Transform? rectParent;
    public UIVideoReward?[] rollOptions = Array.Empty<UIVideoReward?>();
    public int maxReward;
    public RollData roll = new();
    public int lateIDData;
    public int countVideo;
    public int countDay;

    protected override void Awake()
    {
        SceneInstance<VideoRewardManager>.Claim(this);
        maxReward = rollOptions.Length;
        // A stored count out of range (a damaged save) shows the row as begun or done, never past it.
        countVideo = Math.Clamp(VideoRewardData.CountVideo, 0, maxReward);
        countDay = GameData.DayCount;
        LoadData(ListForDay(countDay));
    }

    protected override void OnDestroy() => SceneInstance<VideoRewardManager>.Release(this);

    /// <summary>The list of a day of play: 1 to 7 by the day of the week, 7 for day 0 or below.</summary>
    public static int ListForDay(int day) => day < 1 ? 7 : (day - 1) % 7 + 1;

    public void LoadData(int id)
    {
        var path = ListPrefix + id.ToString(CultureInfo.InvariantCulture);
        var data = Resources.Load<RollData>(path);
        if (data is null) Log.Error("Video ladder: the list " + path + " is missing; its cells stay empty.");
        var source = data?.rollsConfig ?? Array.Empty<RollConfig>();
        if (source.Length < maxReward) Log.Error("Video ladder: the list " + path + " has " + source.Length + " entries for " + maxReward + " cells; the rest stay empty.");
        // Copies, padded to the cells: the hero entry must not change the cached list.
        var list = new RollConfig[Math.Max(maxReward, source.Length)];
        for (int i = 0; i < list.Length; i++)
            list[i] = i < source.Length && source[i] is { } r ? new RollConfig(r.typeReward, r._data ?? "") : new RollConfig(TypeReward.None, "");
        if (list.Length > HeroCell) list[HeroCell] = new RollConfig(TypeReward.Hero, CharacterData.Smarthink());
        roll = new RollData { rollsConfig = list };
        for (int i = 0; i < maxReward; i++)
            rollOptions[i]?.LoadReward(GameData.LoadReward(list[i]), i, list[i].typeReward, i == countVideo, i < countVideo);
        lateIDData = id;
    }

    public void ActiveReward()
    {
        if (countVideo <= maxReward - 1) rollOptions[countVideo]?.ActiveReward();
    }

    public void OnCompleteVideo(int indexVideo)
    {
        if (countVideo >= maxReward) return;
        RewardGif(roll.rollsConfig[countVideo]);
        if (countVideo < maxReward - 1)
        {
            countVideo++;
            VideoRewardData.CountVideo = countVideo;
            // The mark moves on with the count, so the row shows which cell is next.
            rollOptions[countVideo]?.rectLock?.GameObject.SetActive(true);
            rollOptions[countVideo]?.ActiveReward();
        }
        else
        {
            rollOptions[countVideo]?.BlockReward();
            countVideo++;
            VideoRewardData.CountVideo = countVideo;
        }
        SocialManagerEvent.Post("VideoReward_" + countVideo.ToString(CultureInfo.InvariantCulture));
    }

    public void RewardGif(RollConfig r)
    {
        switch (r.typeReward)
        {
            // Kinds without an exchange are paid at once; a custom pack grants all it holds.
            case TypeReward.Gold:
            case TypeReward.Gem:
            case TypeReward.Exp:
            case TypeReward.Stamina:
            case TypeReward.Custom:
                GiftManager.Pay(r._data, r.typeReward);
                break;
            case TypeReward.Hero:
                if (!RewardAmount.TryRead(r._data, out int n)) { Log.Error("Video ladder: the hero \"" + r._data + "\" cannot be read; no try is given."); return; }
                CharacterData.TryCharacter24H("C" + n.ToString(CultureInfo.InvariantCulture));
                SelectCharacterManager.Instance?.TryHeroReward(n);
                GiftManager.Instance?.ShowGiftTry(r, RewardGifDone);
                break;
            case TypeReward.Health:
            case TypeReward.Shield:
            case TypeReward.Attack:
                if (GiftManager.Instance is { } hub) hub.FreeExchange(r, RewardGifDone);
                else GiftManager.Exchange(false, r._data, r.typeReward, RewardGifDone);
                break;
        }
    }

    public void RewardGifDone(bool b) { }

    public bool Done(int indexVideo) => indexVideo < countVideo;

    public bool Availaible(int indexVideo) => indexVideo == countVideo;
}
