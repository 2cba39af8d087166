using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The survival music: it starts as the door opens, when music is on, and stops at the result.</summary>
public sealed class SurvivalMusics : Behaviour
{
    public string ads = "map4";

    Action<object?>? _OpenDoor;

    protected override void Awake() => EventDispatcher.Instance?.RegisterListener(EventID.OpenDoor, _OpenDoor ??= OpenDoor);

    protected override void OnDestroy()
    {
        if (_OpenDoor is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.OpenDoor, _OpenDoor);
    }

    void OpenDoor(object? _)
    {
        if (SettingData.OnMusic) MusicManager.Instance?.Play(ads);
    }

    public void Stop() => MusicManager.Instance?.Stop();
}
