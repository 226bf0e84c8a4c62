using Dunmarrow.Harness;
using Dunmarrow.Service;

namespace Dunmarrow.Desktop.Tests;

public sealed class SurroundingsTests
{
    [Fact]
    public void The_client_logs_in_and_fetches_an_opponents_portrait()
    {
        using var folder = new TempFolder();
        using var surroundings = new Surroundings(new SurroundingsOptions { DataFolder = folder.Path });
        using var stage = new Stage(new StageOptions { DataFolder = folder.Path, Http = surroundings.Http });
        surroundings.Attach();
        Kestrum.InitializeWithAppKey(Kestrum.AppKey, Kestrum.ProjectHashKey);
        var listener = new SceneObject("Listener");

        KestrumGamble.Login(null, listener, "");
        stage.Until(Kestrum.IsBindingLoginID);
        KestrumGamble.QueryRandomUser(null, listener, "");
        stage.Until(() => KestrumGamble.GetRandomUsers != null);
        using var portrait = WebRequest.Get(KestrumGamble.GetRandomUsers?[0].imageURL);
        stage.Until(() => portrait.IsDone);

        Assert.NotNull(portrait.DecodePicture());
    }

    [Fact]
    public void Each_service_has_its_own_save_unless_a_folder_is_given()
    {
        string[] lines = ["--adverts", "--service https://one.invalid/", "--service http://[::1]:81/"];
        Assert.Distinct(lines.Select(FolderFor));
        Assert.All(lines, line => Assert.Equal(Path.GetFullPath("mine"), FolderFor($"--data-dir mine {line}")));

        static string FolderFor(string line) => Options.Parse(line.Split(' ')).DataFolder;
    }

    [Fact]
    public void A_remote_service_without_https_is_refused()
    {
        var options = new SurroundingsOptions { DataFolder = "unused", ServiceAddress = "http://example.invalid/" };
        Assert.Contains("https", Assert.Throws<StartException>(() => new Surroundings(options)).Message);
    }
}
