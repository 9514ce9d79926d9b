using Backgammon.Engine;

namespace Backgammon.Client.Foundation;

/// <summary>The screen and popup templates, found under the resource paths the composition registered them at.</summary>
public static class RegisteredTemplates
{
    /// <summary>The template at the path; an unregistered one is reported as missing.</summary>
    public static Template? Load(string path)
    {
        var template = Resources.Load<Template>(path);
        if (template is null) MissingServices.Report($"the template '{path}'");
        return template;
    }

    /// <summary>A new copy of the template with its controller; none, and nothing left in the scene, when either is missing.</summary>
    public static T? Instantiate<T>(Template? template, string path, GameObject? parent = null) where T : Component
    {
        if (template is null)
        {
            MissingServices.Report($"the template '{path}'");
            return null;
        }
        var root = GameObject.Instantiate(template, parent);
        if (root.GetComponent<T>() is { } controller) return controller;
        GameObject.Destroy(root);
        MissingServices.Report($"the {typeof(T).Name} of the template '{path}'");
        return null;
    }
}
