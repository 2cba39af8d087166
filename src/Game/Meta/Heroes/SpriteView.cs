using System.Text.Json.Serialization;

namespace Ragfight;

public enum SpriteView { Portrait = 0, Avatar = 1 }
