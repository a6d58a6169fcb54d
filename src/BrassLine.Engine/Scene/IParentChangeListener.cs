namespace BrassLine.Engine.Scene;

/// <summary>A component that must hear when its object changes parent, and whether the world placement was kept.</summary>
internal interface IParentChangeListener
{
    void OnParentChanged(bool worldPositionStays);
}
