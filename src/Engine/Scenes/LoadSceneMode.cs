/*
 * Decides whether SceneManager.Build unloads the loaded scenes before adding one.
 */
namespace Ragfight.Engine;

public enum LoadSceneMode { Single, Additive }
