namespace Ragfight;

/// <summary>How many hero cards the collection shows: 3, 5 or 7.</summary>
public enum TYPE_SHOW
{
    TYPE_3 = 0,
    TYPE_5 = 1,
    TYPE_7 = 2,
}
