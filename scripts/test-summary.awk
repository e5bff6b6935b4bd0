# The closing summary of ./test, read from the log of "dotnet test". Exits 1 when the run is red.
# -v projects="A.Tests B.Tests": the test projects that must each report at least one test run or skipped; empty, none.
#
# The projects run side by side, and a project's summary is printed in pieces: its figures, then " - Name.dll". Another
# project's output may come in between, on the same line or on lines of its own, so figures whose name does not follow at once
# wait for the next name that comes alone, in turn.
function heard_from(name, ran_or_skipped) {
    sub(/.*- /, "", name)
    sub(/\.dll$/, "", name)
    ran[name] += ran_or_skipped
    heard[name] = 1
}

# Names that come alone, each of the figures that waited longest.
function names_alone(text) {
    while (first < last && match(text, /(^| )- [^ \/]+\.dll/)) {
        heard_from(substr(text, RSTART, RLENGTH), waiting[first++])
        text = substr(text, RSTART + RLENGTH)
    }
}

{
    line = $0
    while (match(line, /(Passed|Failed)! +- Failed: +[0-9]+, Passed: +[0-9]+, Skipped: +[0-9]+, Total: +[0-9]+, Duration: /)) {
        before = substr(line, 1, RSTART - 1)
        split(substr(line, RSTART, RLENGTH), figures, /[^0-9]+/)
        line = substr(line, RSTART + RLENGTH)
        names_alone(before)
        failed += figures[2]; passed += figures[3]; skipped += figures[4]
        if (match(line, /^[^-]*- [^ \/]+\.dll/)) {
            heard_from(substr(line, RSTART, RLENGTH), figures[3] + figures[4])
            line = substr(line, RSTART + RLENGTH)
        } else {
            waiting[last++] = figures[3] + figures[4]
        }
    }
    names_alone(line)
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
