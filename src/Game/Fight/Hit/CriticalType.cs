/*
 * Picks which damage table a struck part uses; None deals 0.
 */
namespace Ragfight;

public enum CriticalType { None = 0, Head = 1, Body = 2, HL = 3 }
