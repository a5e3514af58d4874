using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

// Paintings are written to a temporary folder, made final when their script ends well, and read only from the final one.
public sealed partial class ContourDrawable
{
    public const string SavePath_Temporary = "TemporaryTextures";
    public const string SavePath_Final = "SavedTextures";

    // A second copy of the game may be colouring in the same data folder, so a copy makes final or throws away only the
    // unfinished paintings that it wrote itself, but for what an earlier run left behind, which goes at its first clearing.

    private bool WasLoadedFromSave;

    /// <summary>Shows the saved painting, or that there is none. While it is set the zone does nothing else.</summary>
    public Material? LoadedUserTextureMaterial { get; private set; }

    public bool LoadedUserData => LoadUserDataAtStart && LoadedUserTextureMaterial is not null;

    public bool UserPaintingExists => HasTemplate ? PaintingTexture is not null : _painter is not null;

    /// <summary>
    /// The flag in the preferences that the painting sets as it becomes final, such as that its letter was coloured: the
    /// step that keeps the painting sets it, so that a kill leaves both or neither.
    /// </summary>
    public string? CountedBy { get; set; }

    /// <summary>Makes this game's unfinished paintings final, and saves the preferences with them.</summary>
    public static void TemporarySaves_MakeFinal()
    {
        PaintingStore.MakeFinal(SavePath_Temporary, SavePath_Final, Game.OwnTemporarySaves);
        Game.OwnTemporarySaves.Clear();
    }

    /// <summary>
    /// Throws away this game's unfinished paintings. The first clearing of a game throws away what an earlier run left too,
    /// once it has made final what that run was making final when it was killed.
    /// </summary>
    public static void TemporarySaves_Clear()
    {
        if (!Game.AreLeftoversCleared)
            PaintingStore.FinishMakingFinal(SavePath_Temporary, SavePath_Final);
        PaintingStore.DeleteAll(
            SavePath_Temporary, path => !Game.AreLeftoversCleared || Game.OwnTemporarySaves.ContainsKey(path));
        Game.OwnTemporarySaves.Clear();
        Game.AreLeftoversCleared = true;
    }

    /// <summary>
    /// Names the folder, inside each folder of paintings, that the paintings of zones with a template are kept in, such as
    /// the language that the child colours in, so that one zone shown in two languages keeps a painting for each.
    /// </summary>
    public static Func<string>? KeptFor
    {
        get => Game.KeptFor;
        set => Game.KeptFor = value;
    }

    public string UserPaintingSavePath(string superdir) =>
        SavePath(superdir, HasTemplate && KeptFor?.Invoke() is { Length: > 0 } keeper ? $"{keeper}/" : "");

    private string SavePath(string superdir, string keeper)
    {
        var name = HasTemplate ? deriv_info.SrcPath : SaveTilesGlobal ? $"GlobalTiles/{Name}" : $"{deriv_info.SrcPath}_{Name}";
        return $"{PaintingStore.FolderPath(superdir)}/{keeper}{name}.painting";
    }

    public void SaveUserPainting()
    {
        if (deriv_info.ReproductionMode || !UserPaintingExists)
            return;

        var path = UserPaintingSavePath(SavePath_Temporary);
        if (!PaintingStore.Save(path, HasTemplate ? WritePainting : WriteCanvas))
            return;

        Game.OwnTemporarySaves[path] = CountedBy;
        ContourAnalyzisSettings.DrawingSaveHandler?.Invoke(this);
    }

    /// <summary>Reads the final file, unless the zone already has a painting. A bad file changes nothing.</summary>
    public void LoadUserPainting(bool makeNoLongerReadable)
    {
        if (deriv_info.ReproductionMode || UserPaintingExists)
            return;

        // Older versions kept one painting of a zone for every keeper, which is shown where the keeper has none of its own.
        var (path, shared) = (UserPaintingSavePath(SavePath_Final), SavePath(SavePath_Final, ""));
        if (HasTemplate && (PaintingStore.Load(path, SavedPainting.Read)
                ?? (path == shared ? null : PaintingStore.Load(shared, SavedPainting.Read))) is { } painting)
            Restore(painting, makeNoLongerReadable);
        else if (!HasTemplate && PaintingStore.Load(path, SavedCanvas.Read) is { } freeCanvas)
            Restore(freeCanvas);
    }

    /// <summary>Shows the saved painting, or a placeholder, until the zone is reset.</summary>
    public void ForceLoadUserPainting()
    {
        if (deriv_info.ReproductionMode || deriv_info.UseSource || LoadedUserTextureMaterial is not null)
            return;

        var isOwnWork = _PaintingMaterial is not null;
        LoadUserPainting(makeNoLongerReadable: true);
        if (!HasTemplate || IsLiving)
            return;

        LoadUserDataAtStart |= PaintingTexture is not null;
        LoadedUserTextureMaterial = PaintingTexture is null ? NewPlaceholder()
            : isOwnWork ? new Material(PaintingMaterial)
            : new Material(BuiltInShaders.TintedTexture) { MainTexture = PaintingTexture };
        if (LoadedUserTextureMaterial is not null)
            ZoneRenderer?.SharedMaterial = LoadedUserTextureMaterial.MarkGC();
        Enabled = false;
    }

    /// <summary>Tells a material how many field levels two screen pixels span.</summary>
    public void UpdateAA(Material material)
    {
        if (!material.HasProperty(ColouringShaders.AASize) || Camera.Main is null)
            return;

        var levelsPerPixel = deriv_info.MaskDFSize / CalcRequiredTextureSize(1, out _);
        material.SetFloat(ColouringShaders.AASize, 2 * levelsPerPixel.Length / 255);
    }

    private Material? NewPlaceholder()
    {
        if (Shader.Find(ColouringShaders.NotFound) is not { } shader)
            return null;

        var material = new Material(ZoneRenderer?.SharedMaterial ?? deriv_info.DstMat!);
        SetShaderKeepQueue(material, shader);
        material.SetKeyword("VECTOR_AA", true);
        material.SetKeyword("VECTOR_ON", false);
        UpdateAA(material);
        if (UpdateAntialiasing)
            SceneObject.GetOrAdd<AntialiasUpdater>().drawable = this;
        return material;
    }

    private void WritePainting(BinaryWriter writer)
    {
        var picture = BakedMaskPixmap is { } mask && ZoneMaterial is { } colours
            ? ZoneBaker.OverFilling(PaintingPixmap, mask, colours.GetColor("_ColorR"), FillingAlphaMax)
            : PaintingPixmap;
        var scale = FinalSpatialResolution * SaveScale * (Settings?.SaveScale ?? 1);
        new SavedPainting(TileSize, NonemptyTiles.Keys, picture, ContourCount, AverageColor)
            .Write(writer, scale, Settings is { SaveHalfDepth: true }, Settings is { SaveDither: true });
    }

    private void WriteCanvas(BinaryWriter writer)
    {
        var root = canvas_coodrsys.Transform;
        var tiles = painter.Tiles.Values.Select(tile => (tile.Index, tile.pixmap!));
        new SavedCanvas(root.LocalPosition, root.LocalScale, TileSize, [.. tiles]).Write(writer);
    }

    private void Restore(SavedPainting saved, bool onlyToShow)
    {
        (TileSize, ContourCount, AverageColor) = (saved.TileSize, saved.ReachedCount, saved.AverageColor);
        foreach (var index in saved.NonemptyTiles)
            NonemptyTiles[index] = true;

        // A finished painting is mostly seen much smaller than it was made, and would shimmer without mipmaps.
        PaintingTexture = MakeBakedTex(saved.Picture, mipmap: onlyToShow, readable: !onlyToShow);
        _PaintingPixmap = onlyToShow ? null : saved.Picture;
        WasLoadedFromSave = true;
    }

    private void Restore(SavedCanvas saved)
    {
        _canvas_coodrsys.Dispose();
        _canvas_coodrsys = NewCanvasRoot(saved.Position, saved.Scale);
        TileSize = saved.TileSize;
        painter.Begin();
        foreach (var (index, pixels) in saved.Tiles)
            painter.TileAction(index.X, index.Y, tile => tile.pixmap!.Blit(pixels, 0, 0));
        painter.End();
        WasLoadedFromSave = true;
    }
}
