using System.Diagnostics;
using System.Runtime.Versioning;

namespace Rumblock.Tests;

/// <summary>The real executable in a sandbox that refuses statx, as some container runtimes do, and lstat too.</summary>
[SupportedOSPlatform("linux")]
public sealed class SandboxTests : WindowTest
{
    /// <summary>
    /// A launcher that has the kernel answer statx with the error REFUSAL for itself and all it starts; built with
    /// REFUSE_LSTAT, it answers so the lstat call and every fstatat that doesn't follow a link, which the C library's
    /// lstat makes.
    /// </summary>
    const string RefuseStatx = """
        #include <errno.h>
        #include <fcntl.h>
        #include <stddef.h>
        #include <stdio.h>
        #include <unistd.h>
        #include <linux/filter.h>
        #include <linux/seccomp.h>
        #include <sys/prctl.h>
        #include <sys/syscall.h>

        int main(int count, char **arguments) {
            struct sock_filter filter[] = {
                BPF_STMT(BPF_LD | BPF_W | BPF_ABS, offsetof(struct seccomp_data, nr)),
                BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, __NR_statx, 0, 1),
                BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_ERRNO | REFUSAL),
        #ifdef REFUSE_LSTAT
        #ifdef __NR_lstat
                BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, __NR_lstat, 0, 1),
                BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_ERRNO | REFUSAL),
        #endif
                BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, __NR_newfstatat, 0, 3),
                BPF_STMT(BPF_LD | BPF_W | BPF_ABS, offsetof(struct seccomp_data, args[3])),
                BPF_JUMP(BPF_JMP | BPF_JSET | BPF_K, AT_SYMLINK_NOFOLLOW, 0, 1),
                BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_ERRNO | REFUSAL),
        #endif
                BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_ALLOW),
            };
            struct sock_fprog program = { sizeof filter / sizeof filter[0], filter };
            if (count < 2 || prctl(PR_SET_NO_NEW_PRIVS, 1, 0, 0, 0) || prctl(PR_SET_SECCOMP, SECCOMP_MODE_FILTER, &program)) {
                perror("seccomp");
                return 125;
            }
            execvp(arguments[1], arguments + 1);
            perror(arguments[1]);
            return 126;
        }
        """;

    const int LogCap = 1 << 20;

    [Theory]
    [InlineData("EPERM", false)]
    [InlineData("EACCES", false)]
    [InlineData("EPERM", true)]
    [InlineData("EACCES", true)]
    [InlineData("ENOSYS", true)]
    [InlineData("EINVAL", false)]
    public void Where_statx_is_refused_the_game_still_tells_a_pipe_from_a_save_finishes_a_save_cut_short_and_saves(string refusal, bool lstatRefusedToo)
    {
        string tools = Directory.CreateTempSubdirectory("rumblock-sandbox-").FullName, launcher = Path.Combine(tools, "refuse-statx");
        try
        {
            File.WriteAllText(launcher + ".c", RefuseStatx);
            using (var gcc = Process.Start("gcc", [$"-DREFUSAL={refusal}", .. lstatRefusedToo ? ["-DREFUSE_LSTAT"] : Array.Empty<string>(), "-o", launcher, launcher + ".c"]))
            {
                gcc.WaitForExit();
                Assert.Equal(0, gcc.ExitCode);
            }
            // A save cut short after its record was in place, a pipe in the place of a save, and preferences with a
            // value out of range, damaged once before.
            string coins = Path.Combine(Directory.CreateDirectory(Path.Combine(DataFolder, "data")).FullName, "Data.CurrencyDataCurrency.TotalCoins.json");
            File.WriteAllText(coins, """{"Currency.TotalCoins": {"Count": 500}}""");
            File.WriteAllText(coins + ".writing", """{"Currency.TotalCoins": {"Count": 700}}""");
            File.WriteAllText(Path.Combine(DataFolder, "pending-writes.json"), """{"Written": ["data/Data.CurrencyDataCurrency.TotalCoins.json"], "Deleted": []}""");
            string skins = Path.Combine(DataFolder, "data", "Data.ShopItemsDataSkins.json");
            Pipe.Make(skins);
            string preferences = Path.Combine(DataFolder, "preferences.json");
            File.WriteAllText(preferences, """{"level_count": {"Int": -1}}""");
            File.WriteAllText(preferences + ".damaged", "{}");
            // A log just short of its cap of a MiB.
            string log = Path.Combine(DataFolder, "rumblock.log");
            File.WriteAllText(log, new string('.', LogCap - 100));

            using var game = new GameProcess(Display, new Dictionary<string, string?>(), ["--data-dir", DataFolder], launcher: [launcher]);
            game.WaitUntil(() => game.Output.Contains("is on screen"));
            // Written afresh once the pipe is set aside.
            game.WaitUntil(() => new FileInfo(skins).Length > 0);

            Assert.Equal(0, game.Close());
            Assert.Contains("'data/Data.ShopItemsDataSkins.json' is damaged", game.Output);
            Assert.Contains("level_count", File.ReadAllText(preferences + ".damaged2"));
            Assert.DoesNotContain("Couldn't save", game.Output);
            Assert.Contains("700", File.ReadAllText(coins));
            Assert.Empty(Directory.GetFiles(DataFolder, "*.writing", SearchOption.AllDirectories));
            Assert.InRange(new FileInfo(log).Length, 1, LogCap);
        }
        finally
        {
            Directory.Delete(tools, recursive: true);
        }
    }
}
