namespace Nightfray.Game.Core;

/// <summary>The scene's service component through which templates are instantiated and objects destroyed.</summary>
public sealed class GOScript : Component
{
    public GameObject? InstantiateObject(Template? template) =>
        template is null ? null : Instantiator.Instantiate(template);

    public void DestroyObject(GameObject? obj)
    {
        if (obj is not null)
            GameObject.Destroy(obj);
    }
}
