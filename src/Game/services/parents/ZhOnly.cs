namespace Kelu;

/// <summary>Hides its object on a system whose language is not a Chinese one.</summary>
public sealed class ZhOnly : Component
{
    protected override void OnBegin()
    {
        if (!KeluData.IsZh) Node.Active = false;
    }
}
