namespace Ragfight;

/// <summary>What a part does in a fight; the member name is also the part's tag.</summary>
public enum BodyType
{
    None = 0,
    Attack = 1,
    Defence = 2,
    Semi = 3,
}
