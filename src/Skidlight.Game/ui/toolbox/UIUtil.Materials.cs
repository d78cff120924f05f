using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Greying controls out, through a small cache of materials.</summary>
public static partial class UIUtil
{
    /// <summary>Greys an image out, or gives it back its own look.</summary>
    public static void SetGrey(Image image, bool grey) => SetGrey((Graphic)image, grey);

    /// <summary>Greys a text out, or gives it back its own look.</summary>
    public static void SetGrey(Text text, bool grey) => SetGrey((Graphic)text, grey);

    static void SetGrey(Graphic graphic, bool grey)
    {
        if (!grey)
        {
            graphic.SceneObject.GetComponent<UIMaterialSlot>()?.Set(null);
            return;
        }
        var material = UIUtilCtr.Load(greyMatPath);
        material?.SetFloat(UIMaterial.SaturationName, 0);
        UIUtilCtr.Assign(material, graphic);
    }

    /// <summary>Greys every active image under the transform but those of the named object.</summary>
    public static void SetChildrensGrey(Transform transform, bool grey, string exceptObjName) =>
        SetChildrensGrey(transform, grey, [exceptObjName]);

    /// <summary>Greys every active image under the transform but those of the listed objects.</summary>
    public static void SetChildrensGrey(Transform transform, bool grey, List<string> exceptObjName)
    {
        foreach (var image in transform.SceneObject.GetComponentsInChildren<Image>())
            if (!exceptObjName.Contains(image.Name))
                SetGrey(image, grey);
    }

    /// <summary>Greys every active image under the image, itself included.</summary>
    public static void SetChildrensGrey(Image image, bool grey)
    {
        foreach (var child in image.SceneObject.GetComponentsInChildren<Image>())
            SetGrey(child, grey);
    }

    /// <summary>Switches a button on or off, greying its images (but the named one) while it is off.</summary>
    public static void SetButtonEnable(Transform btn, bool enable, string exceptionName)
    {
        SetChildrensGrey(btn, !enable, exceptionName);
        if (btn.SceneObject.GetComponent<Button>() is { } button)
            button.Interactable = enable;
    }

    /// <summary>Puts the material at the path on the image.</summary>
    public static void SetMaterial(Image image, string resName) => UIUtilCtr.AddMat(resName, image);

    /// <summary>Assigns materials, loading each once into the cache.</summary>
    public static class UIUtilCtr
    {
        /// <summary>Puts the material at the path on the image.</summary>
        public static void AddMat(string resName, Image image) => Assign(Load(resName), image);

        /// <summary>Puts the material at the path on the text.</summary>
        public static void AddMat(string resName, Text text) => Assign(Load(resName), text);

        internal static UIMaterial? Load(string resName)
        {
            var cache = UIUtilRestore.GetMatDic();
            if (cache.TryGetValue(resName, out var material))
                return material;
            material = App.Current.Resources.Load<UIMaterial>(resName);
            if (material is not null)
                UIUtilRestore.AddMatList(resName, material);
            return material;
        }

        internal static void Assign(UIMaterial? material, Graphic graphic)
        {
            // The old material comes off first, so the new one works on the control's own look.
            var slot = graphic.SceneObject.GetOrAddComponent<UIMaterialSlot>();
            slot.Set(null);
            slot.Set(material);
        }
    }

    /// <summary>The state of the toolbox: the material cache and the screen lock's blocker.</summary>
    public static class UIUtilRestore
    {
        sealed class State
        {
            public readonly Dictionary<string, UIMaterial> MatDic = new(StringComparer.Ordinal);
            public SceneObject? OverAllImage;
        }

        static State S => App.Current.Store.Get<State>();

        /// <summary>Adds a material to the cache.</summary>
        public static void AddMatList(string resName, UIMaterial material) => S.MatDic[resName] = material;

        /// <summary>The cache of loaded materials by path; entries stay for the life of the app.</summary>
        public static Dictionary<string, UIMaterial> GetMatDic() => S.MatDic;

        /// <summary>The screen lock's blocker, or null.</summary>
        public static SceneObject? GetOverAllImage() => S.OverAllImage;

        /// <summary>Records the screen lock's blocker.</summary>
        public static void SetOverAllImage(SceneObject temp) => S.OverAllImage = temp;

        /// <summary>Forgets the screen lock's blocker.</summary>
        public static void SetOverAllImage() => S.OverAllImage = null;
    }
}
