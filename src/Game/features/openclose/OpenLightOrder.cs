namespace Starwick.Game;

/// <summary>A switch whose lights come on, or go off, one after another.</summary>
public class OpenLightOrder : MyCollButton
{
    public bool isLighting = true;

    /// <summary>The seconds from one light to the next.</summary>
    public float spacing = 0.2f;

    public Node[] lightObjs = [];

    /// <summary>Takes no tap until the last light has had its turn.</summary>
    public IEnumerator<Wait> OpenCloseLight(bool isOpen, float spacing)
    {
        canClick = false;
        foreach (var light in lightObjs)
        {
            light.Active = isOpen;
            yield return Wait.Seconds(spacing);
        }

        canClick = true;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        CoroutineUtils.StartCoroutine_z(OpenCloseLight(isLighting, 0));
        OnMouseClick += Toggle;
    }

    private void Toggle()
    {
        AudioManager.Instance.PlaySound(SoundType.clickLight);
        isLighting = !isLighting;
        CoroutineUtils.StartCoroutine_z(OpenCloseLight(isLighting, spacing));
        MyGlobalLight.Instance.ChangeLight(addDark: !isLighting, 1);
    }
}
