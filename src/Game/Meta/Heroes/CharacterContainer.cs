using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The carousel's figures, made on first use from the template <see cref="pathPrefix"/> + hero number and kept.
/// The slide points are offsets from the spot <see cref="posSpawn"/>, so the figures slide across the stand.
/// </summary>
public sealed class CharacterContainer : Behaviour
{
    public string pathPrefix = "";
    public Transform? posSpawn;
    public readonly Dictionary<int, PlayerPreview> listPreview = new();
    public float fSpeed = 3200f;
    /// <summary>How far the figures slide for one unit of the carousel's anchors.</summary>
    public float spread = 1f;

    Vector2 Spot => posSpawn.IsAlive() ? posSpawn!.LocalPosition : Vector2.Zero;

    public PlayerPreview? GetPreview(int id, Vector2 posS, Vector2 posE, bool bShow, bool bUnlocked)
    {
        var p = Preview(id);
        p?.Change(fSpeed, Spot + posS * spread, Spot + posE * spread, bShow, bUnlocked);
        return p;
    }

    public void UnlockCharacter(int id) => Preview(id)?.Normal();

    /// <summary>The figure of hero index <paramref name="id"/>, made when first asked for.</summary>
    public PlayerPreview? Preview(int id)
    {
        int number = id + 1;
        if (listPreview.TryGetValue(number, out var p) && p.IsAlive()) return p;
        var go = Templates.Instantiate(pathPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture), Transform);
        if (go is null) { Log.Error("CharacterContainer: no figure template " + pathPrefix + number); return null; }
        go.Transform.LocalPosition = Spot;
        p = go.GetComponent<PlayerPreview>() ?? go.AddComponent<PlayerPreview>();
        listPreview[number] = p;
        return p;
    }
}
