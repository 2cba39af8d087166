using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The wheel: turns five full turns onto a random angle inside the prize sector (2 degrees clear of each edge),
/// eased, over 3 s of real time, so it turns while the game is paused too.
/// </summary>
public sealed class SpinControl : Behaviour
{
    public const float SpinSeconds = 3f, FullTurns = 1800f, EdgeMargin = 2f;

    public Transform? Circle;
    public float[] _sectorsAngles = { -60, -120, -180, -240, -300, -360 };
    public bool _isStarted;
    public float _finalAngle, _startAngle, _currentLerpRotationTime, randomFinalAngle;
    public Action? spinDone;

    public void Register(Action a) => spinDone = a;

    public void TurnWheel(int idGift)
    {
        AudioManager.Instance?.Play("wheel");
        _currentLerpRotationTime = 0;
        float a = getAngle(idGift);
        randomFinalAngle = a;
        _isStarted = true;
        _finalAngle = -(a + FullTurns);
    }

    /// <summary>A random angle in slot <paramref name="id"/>'s sector, shrunk by 2 degrees at each side.</summary>
    public float getAngle(int id)
    {
        id = Math.Clamp(id, 0, _sectorsAngles.Length - 1);
        float hi = id == 0 ? 0f : _sectorsAngles[id - 1];
        float lo = _sectorsAngles[id];
        return Rng.Range(lo + EdgeMargin, hi - EdgeMargin);
    }

    protected override void Update()
    {
        if (!_isStarted) return;
        _currentLerpRotationTime += Time.UnscaledDeltaTime;
        bool done = false;
        if (_currentLerpRotationTime > SpinSeconds)
        {
            _currentLerpRotationTime = SpinSeconds;
            done = true;
        }
        float t = _currentLerpRotationTime / SpinSeconds;
        float eased = Math.Clamp(t * t * t * (t * (6f * t - 15f) + 10f), 0f, 1f);
        if (Circle.IsAlive()) Circle!.LocalRotation = _startAngle + (_finalAngle - _startAngle) * eased;
        if (done)
        {
            _isStarted = false;
            _startAngle = _finalAngle % 360f;
            GiveAwardByAngle();
        }
    }

    public void GiveAwardByAngle() => spinDone?.Invoke();
}
