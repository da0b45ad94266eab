/*
 * Checks the small file stores and the packaged web client against real files in a temporary
 * folder. Each test writes its files under _dir, reads them back through a new object or a static
 * call, and leaves the folder to Dispose. The web cases put one file inside the package folder and
 * one beside it, then compare status, error flag and text for each address.
 */
using Delvo.Platform.Services;
using Delvo.Platform.Storage;

namespace Delvo.Game.Tests.Persistence;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees the files of another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("delvo-storage-").FullName;

    [Fact]
    public void Preferences_survive_a_restart_and_leave_no_temporary_file()
    {
        var path = Path.Combine(_dir, "preferences.json");
        var prefs = new Preferences(path);
        prefs.SetInt("IsForceUpdateMaster", 1);
        prefs.SetString("MasterEnv", "testA");

        // A second object on the same path can know the values only from the file, which stands
        // for the restart.
        var again = new Preferences(path);
        Assert.Equal((1, "testA"), (again.GetInt("IsForceUpdateMaster"), again.GetString("MasterEnv", "dev")));
        // With no file at the path, the default handed to GetString comes back.
        Assert.Equal("dev", new Preferences(Path.Combine(_dir, "other.json")).GetString("MasterEnv", "dev"));
        Assert.Equal(["preferences.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_save_data_file_reads_as_nothing()
    {
        var path = Path.Combine(_dir, "Data.bytes");
        // The text breaks off inside an object, so it is no valid JSON. The later WriteAll must
        // still be able to replace it.
        File.WriteAllText(path, "{ torn");
        Assert.Null(SaveDataFile.Read(path, "DBKey"));
        SaveDataFile.WriteAll(path, new Dictionary<string, string> { ["DBKey"] = "k" });
        Assert.Equal("k", SaveDataFile.Read(path, "DBKey"));
    }

    [Theory]
    [InlineData("https://cdn.example.com/delvo/master/prd/version.json.encrypted.zip?t=5", 200)]
    [InlineData("https://cdn.example.com/delvo/master/prd/none.zip", 404)]
    [InlineData("https://cdn.example.com/delvo/../secret.txt", 0)]
    [InlineData("https://cdn.example.com/delvo/%2e%2e/secret.txt", 0)]
    [InlineData("https://cdn.example.com/delvo/master/prd/..%2f..%2f..%2fsecret.txt", 0)]
    [InlineData("https://other.example.com/delvo/master/prd/version.json.encrypted.zip", 0)]
    public async Task The_packaged_files_answer_only_for_what_lies_under_them(string url, int status)
    {
        var root = Path.Combine(_dir, "package");
        Directory.CreateDirectory(Path.Combine(root, "delvo", "master", "prd"));
        File.WriteAllText(Path.Combine(root, "delvo", "master", "prd", "version.json.encrypted.zip"), "zip");
        File.WriteAllText(Path.Combine(_dir, "secret.txt"), "secret");

        var answer = await new PackagedWebClient(root, "https://cdn.example.com/").Get(url, TimeSpan.FromSeconds(1), 1 << 20, TestContext.Current.CancellationToken);

        // Status 0 goes with IsNetworkError, while 404 is a real answer for a plain name that is
        // not there. The address ending in ?t=5 still gets 200, so the query takes no part in
        // finding the file.
        Assert.Equal(status, answer.Status);
        Assert.Equal(status == 0, answer.IsNetworkError);
        Assert.Equal(status == 200 ? "zip" : "", answer.Text);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
