/*
 * Loads the target-hit wave files into a ShootingTargetsLoaderSO. Load fills the normal, boss and
 * pinata pools per difficulty and the single balloon pool, each from its own folder, while Read
 * turns a folder's JSON files into text assets.
 */
using System.Text;
using Varnhold.Battle.TargetHit;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Content.Templates.Modes;

/// <summary>The target-hit wave files under assets/TargetHit, in their pools, with the target definitions they name.</summary>
public static class TargetHitWaves
{
    public const string FOLDER = "TargetHit";

    public static ShootingTargetsLoaderSO Load()
    {
        var loader = new ShootingTargetsLoaderSO { Name = "ShootingTargetsLoader", ShootingTargets = TargetTemplates.Definitions() };
        for (var d = 1; d <= TargetSpawner.MAX_DIFFICULTY; d++)
        {
            loader.Normal(d).AddRange(Read(FOLDER + "/Normal_" + d));
            loader.Boss(d).AddRange(Read(FOLDER + "/Boss_" + d));
            loader.Pinata(d).AddRange(Read(FOLDER + "/Pinata_" + d));
        }
        loader.BalloonWaveJsonFiles.AddRange(Read(FOLDER + "/Balloon"));
        // The top folder is searched only for the file named "Eliminator"; other files found there
        // are ignored.
        foreach (var file in Read(FOLDER))
        {
            if (file.Name == "Eliminator")
            {
                loader.EliminatorWaveJsonFile = file;
            }
        }
        return loader;
    }

    private static List<TextAsset> Read(string folder)
    {
        var list = new List<TextAsset>();
        var files = EngineLoop.Current.Platform.Files;
        var paths = Resources.ListFiles(folder, ".json");
        // Ordinal sorting keeps the pool order the same whatever order the files are listed in and
        // whatever the culture.
        paths.Sort(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            // The try is inside the loop, so an unreadable file is logged and left out while the
            // rest still load.
            try
            {
                // GetString keeps a leading byte order mark as a character, so it is trimmed
                // before it can end up in front of the JSON.
                list.Add(new TextAsset(Path.GetFileNameWithoutExtension(path), Encoding.UTF8.GetString(files.ReadAllBytes(path)).TrimStart('\uFEFF')));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error(path + ": the wave file could not be read (" + e.Message + ")");
            }
        }
        return list;
    }
}
