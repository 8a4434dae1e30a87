"""Prints the test run's closing line, 'N passed, N failed', from a TRX file."""
import sys
import xml.etree.ElementTree as ET

counters = ET.parse(sys.argv[1]).getroot().find(".//{*}ResultSummary/{*}Counters")
passed, failed = int(counters.get("passed", 0)), int(counters.get("failed", 0))
skipped = int(counters.get("total", 0)) - passed - failed
print(f"{passed} passed, {failed} failed" + (f", {skipped} skipped" if skipped else ""))
