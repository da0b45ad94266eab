using Delvo.Game.Framework.Settings;
using Delvo.Game.Tests.Startup;
using Delvo.MasterPack;

namespace Delvo.Game.Tests.Persistence;

/// <summary>master/ CSV files for the test tables, packed into a folder that a server or the package serves.</summary>
public sealed class MasterFixture
{
    public MasterFixture(string root)
    {
        MasterDir = Path.Combine(root, "master");
        Directory.CreateDirectory(MasterDir);
        Write("version_info", "id,min_version_ios,min_version_android,force_update_link_ios,force_update_link_android,every_time_update", "1,0,1.0.0,0,https://store.example.com/delvo,0");
        Write("released_master", "id,app_version,ios_master_version,android_master_version", "1,0.9.0,3,3", "2,1.0.0,5,5");
        Write("stage", "id,stage_number,power,field_name,first_plate_color", "1,1,12345678,Field_Meadow,#112233", "2,2,0.1,Field_Desert,#445566");
        Write("plate", "id,stage_number,color1", "1,1,#FFFFFF", "2,2,#000000");
        Write("reward", "id,reward_type", "1,auto_tap", "2,boost_speed");
    }

    public string MasterDir { get; }

    public void Write(string table, string header, params string[] rows) =>
        File.WriteAllLines(Path.Combine(MasterDir, table + ".csv"), [header, .. rows]);

    /// <summary>Packs master/ into <paramref name="outDir"/>; the problems found, empty when it packed.</summary>
    public IReadOnlyList<string> Pack(string outDir, string env = "prd", GameSettings? settings = null, TestModels? models = null) =>
        MasterPacker.Pack(new PackOptions(MasterDir, outDir, env, settings ?? TestSettings.Default), (models ?? new TestModels()).MasterTables);
}
