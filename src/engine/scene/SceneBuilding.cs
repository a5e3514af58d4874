namespace Quil.Engine;

/// <summary>The words that scenes and templates are written in. All but the two that make a child return their object.</summary>
/// <example><c>stage.Child("Sun").At(600, 400, 90).Scaled(1.5f).With&lt;Spin&gt;(spin => spin.speed = 4)</c></example>
public static class SceneBuilding
{
    extension(SceneObject target)
    {
        /// <summary>Adds an empty last child, on the parent's layer.</summary>
        public SceneObject Child(string name) => new(name, target.Transform, inert: false) { Layer = target.Layer };

        /// <summary>Adds a copy of a template as the last child, under the template's name unless given another.</summary>
        public SceneObject Child(SceneObject template, string? name = null) =>
            template.Clone(target.Transform, prepare: copy => copy.Name = name ?? template.Name);

        public SceneObject With<T>(Action<T>? setUp = null) where T : Component, new() => target.With(out T _, setUp);

        public SceneObject With<T>(out T component, Action<T>? setUp = null) where T : Component, new()
        {
            component = target.Add(setUp);
            return target;
        }

        /// <summary>Sets the local position.</summary>
        public SceneObject At(float x, float y, float z = 0) => target.At(new Vector3(x, y, z));

        public SceneObject At(Vector3 position)
        {
            target.Transform.LocalPosition = position;
            return target;
        }

        /// <summary>Scales in the picture's plane and leaves depth alone.</summary>
        public SceneObject Scaled(float scale) => target.Scaled(scale, scale);

        public SceneObject Scaled(float x, float y, float z = 1)
        {
            target.Transform.LocalScale = new(x, y, z);
            return target;
        }

        /// <summary>Turns anticlockwise in the picture's plane.</summary>
        public SceneObject Turned(float degrees)
        {
            target.Transform.LocalEulerAngles = new(0, 0, degrees);
            return target;
        }

        public SceneObject Named(string name)
        {
            target.Name = name;
            return target;
        }

        public SceneObject Tagged(string tag)
        {
            target.Tag = tag;
            return target;
        }

        /// <summary>Puts the object and all below it on a layer.</summary>
        public SceneObject OnLayer(int layer)
        {
            target.Layer = layer;
            foreach (var child in target.Transform.ChildList)
                child.SceneObject.OnLayer(layer);

            return target;
        }

        public SceneObject Inactive()
        {
            target.SetActive(false);
            return target;
        }
    }
}
