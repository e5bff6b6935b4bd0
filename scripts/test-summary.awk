# The closing summary of ./test, read from the log of "dotnet test". Exits 1 when the run is red.
# -v projects="A.Tests B.Tests": the test projects that must each report at least one test run or skipped; empty, none.
{
    line = $0
    while (match(line, /(Passed|Failed)! +- Failed: +[0-9]+, Passed: +[0-9]+, Skipped: +[0-9]+, Total: +[0-9]+, Duration: [^-]*- [^ ]+\.dll/)) {
        summary = substr(line, RSTART, RLENGTH)
        split(summary, figures, /[^0-9]+/)
        failed += figures[2]; passed += figures[3]; skipped += figures[4]
        name = summary
        sub(/.*- /, "", name)
        sub(/\.dll$/, "", name)
        ran[name] += figures[3] + figures[4]
        heard[name] = 1
        line = substr(line, RSTART + RLENGTH)
    }
}
/Test Run Aborted/ { failed++ }
END {
    count = split(projects, expected, " ")
    for (i = 1; i <= count; i++) {
        if (!(expected[i] in heard)) {
            printf "%s reported no result.\n", expected[i]
            failed++
        } else if (ran[expected[i]] == 0) {
            printf "%s ran no test.\n", expected[i]
            failed++
        }
    }
    printf "%d passed, %d failed%s\n", passed, failed, skipped ? ", " skipped " skipped" : ""
    exit (failed > 0 || passed == 0)
}
