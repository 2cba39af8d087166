/*
 * Tells whether a tag exists by searching for a game object that carries it.
 */
using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

public static class TagHelper
{
    /// <summary>Tags need no registration here.</summary>
    public static void AddTag(string name) { }

    public static bool IsTagExisted(string name) => GameObject.FindWithTag(name) is not null;
}
