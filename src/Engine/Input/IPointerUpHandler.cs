using System.Numerics;

namespace Ragfight.Engine;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
